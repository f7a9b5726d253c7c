namespace Mosaro;

/// <summary>
/// One tile kind. Two cells have the same kind when they hold the same instance; the bar compares
/// kinds by <see cref="itemType"/>. A data asset with no lifecycle hooks.
/// </summary>
public sealed class ItemData
{
    public Config.ITEM_TYPE itemType;

    public ItemData() { }
    public ItemData(Config.ITEM_TYPE itemType) { this.itemType = itemType; }

    public override string ToString() => itemType.ToString();
}
