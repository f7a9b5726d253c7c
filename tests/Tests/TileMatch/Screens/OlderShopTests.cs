/*
 * Follows the older shop through its staged reveal, sampling it at 0.3, 0.6 and 0.9 seconds, and
 * then through closing and opening again. Each stage also asserts what is still hidden, so a
 * change in the order fails even when everything appears in the end.
 */
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class OlderShopTests
{
    /// <summary>
    /// The component is tested first, so a missing one counts as not shown instead of throwing.
    /// ActiveInHierarchy also requires its parents to be active.
    /// </summary>
    static bool Shown(Engine.Core.Component c) => c && c.SceneObject.ActiveInHierarchy;

    [Fact]
    public void It_reveals_its_panel_then_the_coin_page_then_the_close_button()
    {
        using var w = new ScreenWorld();
        var shop = OlderScreens.Shop(w.Root);
        shop.OpenShopPopup();
        Assert.Equal(1, w.Played(SoundManager.instance.sfx_popup.Name));
        Assert.False(shop.IsLocked);
        Assert.False(shop.popup.SceneObject.ActiveSelf);
        Assert.False(shop.btnCoin.SceneObject.ActiveSelf);

        w.Advance(0.3f);
        Assert.True(Shown(shop.popup));
        Assert.False(shop.shopItemGroup.ActiveSelf);
        Assert.False(shop.btnClose.SceneObject.ActiveSelf);

        w.Advance(0.3f);
        Assert.True(shop.shopItemGroup.ActiveInHierarchy);
        Assert.True(Shown(shop.imageItem));
        // The coin button stays hidden even with the coin page out.
        Assert.False(shop.btnCoin.SceneObject.ActiveSelf);
        Assert.Contains(w.Lines.Lines, l => l.Message == "OpenShopItemOpenShopItem");
        Assert.False(shop.btnClose.SceneObject.ActiveSelf);

        w.Advance(0.3f);
        Assert.True(Shown(shop.btnClose));
        w.Click(shop.btnClose);
        w.Advance(0.6f);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_restarts_the_reveal()
    {
        using var w = new ScreenWorld();
        var shop = OlderScreens.Shop(w.Root);
        shop.OpenShopPopup();
        w.Advance(1f);
        w.Click(shop.btnClose);
        w.Advance(0.6f);
        shop.OpenShopPopup();
        // Read before the clock moves: pieces left visible by the first showing must be hidden
        // again at once.
        Assert.False(shop.popup.SceneObject.ActiveSelf);
        Assert.False(shop.btnClose.SceneObject.ActiveSelf);
        w.Advance(1f);
        Assert.True(Shown(shop.popup));
        Assert.True(Shown(shop.btnClose));
    }
}
