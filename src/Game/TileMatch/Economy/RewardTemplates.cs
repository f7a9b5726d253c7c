using Engine.Core;
using Engine.Logging;

namespace Mosaro;

/// <summary>
/// The four per-kind reward item templates a reward screen copies from (coins, undo, suggest, shuffle).
/// A plain record with no lifecycle hooks; a kind without a template is logged and skipped.
/// </summary>
[Serializable]
public sealed class RewardTemplates
{
    public RewardItem coin, undo, suggest, shuffle;

    public RewardItem For(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.COIN => coin,
        Config.SHOPITEM.UNDO => undo,
        Config.SHOPITEM.SUGGEST => suggest,
        Config.SHOPITEM.SHUFFLE => shuffle,
        _ => null,
    };

    /// <summary>
    /// Copies the template of the line's kind under <paramref name="parent"/> and binds it; a missing line,
    /// an unknown kind or a kind without a template is logged and gives null.
    /// </summary>
    public RewardItem Create(ConfigItemShopData line, Transform parent, string owner)
    {
        if (line is null) { Log.Warning($"{owner}: an empty reward line was skipped"); return null; }
        var template = For(line.shopItemType);
        if (!template)
        {
            Log.Warning($"{owner}: no item for reward kind '{line.shopItemType}'; line skipped");
            return null;
        }
        var copy = SceneObject.Instantiate(template.SceneObject, parent);
        copy.SetActive(true);
        var item = copy.GetComponent<RewardItem>();
        item.InitSpinItem(line);
        return item;
    }

    /// <summary>Destroys every object under <paramref name="parent"/> (the items of an earlier opening).</summary>
    public static void Clear(SceneObject parent)
    {
        if (!parent) return;
        foreach (var child in parent.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
    }
}
