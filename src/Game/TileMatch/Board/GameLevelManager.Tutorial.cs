using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Mosaro;

public sealed partial class GameLevelManager
{
    public const string HandAsset = "HandGuide";

    /// <summary>The first tutorial's pointing hand; null until first shown.</summary>
    public SceneObject handGuild;

    /// <summary>Points the hand at the first tutorial tile still to be tapped.</summary>
    public void ShowTut1_HandGuild()
    {
        Log.Info("ShowTut1_HandGuildShowTut1_HandGuild");
        if (listItemTile_Tutorials.Count == 0 || !listItemTile_Tutorials[0]) return;
        if (!handGuild) handGuild = CreateHand();
        var p = listItemTile_Tutorials[0].Transform.Position;
        Log.Info("posX:" + p.X);
        Log.Info("posY:" + p.Y);
        Log.Error("AAAAAAAAA");
        handGuild.Transform.Position = new Vector3(p.X, p.Y, 0);
    }

    SceneObject CreateHand()
    {
        var hand = SceneObject.Create(HandAsset, Transform);
        var r = hand.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Sprite(HandAsset);
        r.SortingLayer = "TutUI";
        r.Order = 1000;
        return hand;
    }

    /// <summary>A tutorial tile was tapped: the hand moves on, or the tutorial ends after the last one.</summary>
    public void SetNextTut1(ItemTile tile)
    {
        listItemTile_Tutorials.Remove(tile);
        if (listItemTile_Tutorials.Count > 0) { ShowTut1_HandGuild(); return; }
        if (handGuild) SceneObject.Destroy(handGuild);
        handGuild = null;
        Play?.HideTut1();
        if (slotBG && slotBG.GetComponent<SpriteRenderer>() is { } r) r.SortingLayer = "Default";
    }
}
