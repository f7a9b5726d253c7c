/*
 * Checks the paged level list on the home: which numbers each page shows, which cells are open,
 * and what a tap on a cell does. OpenOnPage brings the selector to the wanted page, and the tests
 * then read its cells or tap one by name. A cell's level index is page times eight plus its place
 * on the page, and it is open up to and including the stored unlock index.
 */
using Engine.Core;
using Pelmo;

namespace Tests.RescueDog;

public sealed class LevelSelectorTests
{
    /// <summary>
    /// Counts on the panel opening at page 0, so the number of BtnNext taps equals the page. The
    /// assert stops a test early if paging went elsewhere.
    /// </summary>
    static void OpenOnPage(RescueWorld w, int page)
    {
        w.Tap("BtnLevels");
        for (int i = 0; i < page; i++) w.Tap("BtnNext");
        Assert.Equal(page, w.Selector.currentPage);
    }

    [Theory]
    [InlineData(0, 0, 1, "0")]           // fresh install: only level 1 is open
    [InlineData(9, 1, 9, "01")]          // page 1 counts 9 to 16; 9 and 10 are open
    [InlineData(9, 0, 1, "01234567")]
    [InlineData(7, 1, 9, "")]            // level 8 won last: page 1 all locked
    [InlineData(500, 4, 33, "01234567")] // more wins than levels: every cell open
    public void Cells_show_their_numbers_and_open_up_to_the_stored_unlock(int unlock, int page, int firstNumber, string open)
    {
        using var w = new RescueWorld(unlockLevel: unlock);
        OpenOnPage(w, page);
        var cells = w.Selector.itemList;
        Assert.Equal(LevelSelector.PageSize, cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            // The string lists the open cells by digit, which works because a page has fewer than
            // ten. With unlock 9 on page 1, "01" means cells 0 and 1, LV 9 and LV 10.
            bool isOpen = open.Contains((char)('0' + i));
            Assert.Equal("LV " + (firstNumber + i), cells[i].levelText.Value);
            Assert.Equal(!isOpen, cells[i].lockObj.ActiveSelf);
            Assert.Equal(isOpen ? "ui/button_primary" : "ui/button_locked", cells[i].bgImage.Sprite.Name);
        }
    }

    [Theory]
    [InlineData("BtnNext", 4, 4)]
    [InlineData("BtnPrevious", 0, 0)]
    [InlineData("BtnPrevious", 3, 2)]
    public void Paging_stops_at_either_end_and_still_clicks(string button, int from, int to)
    {
        using var w = new RescueWorld();
        OpenOnPage(w, from);
        // Counted only now, since getting to the page makes clicks of its own.
        int clicks = w.Plays("click").Count();
        w.Tap(button);
        Assert.Equal(to, w.Selector.currentPage);
        Assert.Equal(clicks + 1, w.Plays("click").Count());
        // At the last page, 4, BtnNext changes nothing and the first cell still reads 4 * 8 + 1 =
        // 33.
        Assert.Equal("LV " + (to * 8 + 1), w.Selector.itemList[0].levelText.Value);
    }

    [Fact]
    public void Reopening_the_panel_shows_page_zero_again()
    {
        using var w = new RescueWorld(unlockLevel: 20);
        OpenOnPage(w, 2);
        w.Tap("BtnClose");
        Assert.False(w.Home.levelPanel.ActiveSelf);
        w.Tap("BtnLevels");
        Assert.Equal(0, w.Selector.currentPage);
        Assert.Equal("LV 1", w.Selector.itemList[0].levelText.Value);
    }

    [Fact]
    public void A_locked_cell_does_nothing_and_makes_no_sound()
    {
        using var w = new RescueWorld(withLevel: true, unlockLevel: 9);
        OpenOnPage(w, 1);
        int clicks = w.Plays("click").Count();
        // Cell 2 on page 1 is index 10, one past the unlock of 9, so it is the first locked cell.
        w.Tap("LevelCell2");
        Assert.Equal(clicks, w.Plays("click").Count());
        Assert.Equal(-1, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Home", w.ActiveScene);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 9)]
    [InlineData(0, 7, 7)]
    public void An_open_cell_stores_its_level_and_opens_the_level_scene(int page, int cell, int level)
    {
        using var w = new RescueWorld(withLevel: true, unlockLevel: 9);
        OpenOnPage(w, page);
        int clicks = w.Plays("click").Count();
        w.Tap("LevelCell" + cell);
        Assert.Equal(clicks + 1, w.Plays("click").Count());
        // Page 1, cell 1 gives 8 + 1 = 9, the last index that is open here.
        Assert.Equal(level, w.Stored(RescuePrefs.CURRENT_LEVEL));
        Assert.Equal("Level", w.ActiveScene);
    }
}
