using Engine.Core;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>A play controller that is the instance but never builds a level, for screens tested alone.</summary>
internal static class PlayStandIn
{
    public static GamePlayManager Create()
    {
        var play = new SceneObject("GamePlayManager").AddComponent<GamePlayManager>();
        play.Enabled = false;
        return play;
    }

    public static int Revives(GamePlayManager play) => play.hookCalls.Count(h => h == nameof(GamePlayManager.SetRevive_Success));
}
