/*
 * Drives the level picker through a simulated world: its timed reveal, the look of its cells, the
 * reuse of cell views, scrolling, picking a level and closing. Open creates the picker and waits
 * until the grid holds data, and Cell then fetches the bound view of a level. Player progress
 * lives in static Config fields, so a test sets those before opening, because the cells are bound
 * from them. AssertShowsItsLevel recomputes the expected look from Config alone, which lets the
 * recycling test catch anything left over from a view's previous level.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Frame.LevelGrid;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed partial class LevelPickerTests
{
    /// <summary>
    /// Waits 0.7 seconds because the grid has no data for its first half second; a shorter wait
    /// would hand back an adapter with nothing in Shown.
    /// </summary>
    static (LevelPopup picker, BasicGridAdapter grid) Open(ScreenWorld w)
    {
        var picker = LevelPickerScreen.Create(w.Root);
        picker.ShowLevelPopup();
        w.Advance(0.7f);
        return (picker, picker.GetComponentInChildren<BasicGridAdapter>());
    }

    /// <summary>
    /// Works only for a level that is bound at the moment, since the indexer has no fallback.
    /// Scroll to a distant level and step the host before asking for its cell.
    /// </summary>
    static ItemLevel Cell(BasicGridAdapter grid, int level) => grid.Shown[level - 1].itemLevel;

    [Fact]
    public void A_fresh_player_sees_level_one_open_and_the_rest_locked()
    {
        using var w = new ScreenWorld();
        var (picker, grid) = Open(w);
        Assert.Equal("0/3000", picker.txtCounStar.Value);
        Assert.Equal(Config.MAX_LEVEL, grid.Data.Count);
        Assert.True(Cell(grid, 1).btnLevel.Interactable);
        Assert.False(Cell(grid, 1).iconLock.SceneObject.ActiveSelf);
        Assert.Equal(0, Cell(grid, 1).LitStars);
        Assert.False(Cell(grid, 2).btnLevel.Interactable);
        Assert.True(Cell(grid, 2).iconLock.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Opening_reveals_the_panel_then_the_close_button_without_a_sound()
    {
        using var w = new ScreenWorld();
        var picker = LevelPickerScreen.Create(w.Root);
        picker.ShowLevelPopup();
        // Nothing has advanced yet, so these lines pin the state left by the opening call itself:
        // touches are not blocked, but panel and close button are hidden.
        Assert.False(picker.IsLocked);
        Assert.False(picker.popup.SceneObject.ActiveSelf);
        Assert.False(picker.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.True(picker.popup.SceneObject.ActiveSelf);
        Assert.False(picker.btnClose.SceneObject.ActiveSelf);
        // Now 0.45 seconds in. The earlier check at 0.1 found the panel without the button, which
        // fixes the order of the two.
        w.Advance(0.35f);
        Assert.True(picker.btnClose.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, w.Played(SoundManager.instance.sfx_popup.Name));
        Assert.Equal(LevelPopup.LEVELPOPUP_ACTION_TYPE.Close, picker.typeAction);
    }

    [Fact]
    public void The_grid_is_empty_for_its_first_half_second()
    {
        using var w = new ScreenWorld();
        var picker = LevelPickerScreen.Create(w.Root);
        picker.ShowLevelPopup();
        // Long enough for the panel to show, yet still inside the half second before the data
        // arrives.
        w.Advance(0.3f);
        var grid = picker.GetComponentInChildren<BasicGridAdapter>();
        Assert.Empty(grid.Data);
        Assert.Empty(grid.Shown);
    }

    [Theory]
    // level, interactable, lock shown, lit stars
    [InlineData(1, true, false, 3)]
    [InlineData(2, true, false, 1)]
    [InlineData(3, true, false, 0)]
    [InlineData(5, true, false, 0)]
    [InlineData(6, false, true, 0)]
    public void Cells_show_played_current_and_locked_levels(int level, bool open, bool locked, int lit)
    {
        using var w = new ScreenWorld();
        Config.currLevel = 5;
        Config.SetLevelStar(1, 3);
        Config.SetLevelStar(2, 1);
        var (picker, grid) = Open(w);
        // The total adds up the stored stars: 3 for level 1 and 1 for level 2.
        Assert.Equal("4/3000", picker.txtCounStar.Value);
        var cell = Cell(grid, level);
        Assert.Equal(level, cell.infoLevel.level);
        Assert.Equal(open, cell.btnLevel.Interactable);
        Assert.Equal(locked, cell.iconLock.SceneObject.ActiveSelf);
        // Lock and number exclude each other: a locked cell hides its number.
        Assert.Equal(!locked, cell.txtLevel.SceneObject.ActiveSelf);
        Assert.Equal(lit, cell.LitStars);
    }

    [Fact]
    public void Views_are_made_only_for_rows_in_sight_and_rebound_as_the_grid_scrolls()
    {
        using var w = new ScreenWorld();
        Config.currLevel = 5;
        Config.SetLevelStar(1, 3);
        var (_, grid) = Open(w);
        int made = grid.ViewsCreated;
        // Far fewer views than levels may exist. The remainder check below adds that they are made
        // in whole rows.
        Assert.InRange(made, LevelPickerScreen.Columns, 80);
        Assert.Equal(0, made % LevelPickerScreen.Columns);
        grid.ScrollTo(500);
        w.Host.Step(2);
        // Away from the top the slack row above is used too: one more row of views, never more.
        int steady = grid.ViewsCreated;
        Assert.InRange(steady - made, 0, LevelPickerScreen.Columns);
        // ScrollTo takes a zero-based index, so scrolling to 500 brings level 501 into reach.
        var far = Cell(grid, 501);
        Assert.Equal(501, far.infoLevel.level);
        Assert.False(far.btnLevel.Interactable);
        Assert.Equal("501", far.txtLevel.Value);
        grid.ScrollTo(0);
        w.Host.Step(2);
        grid.ScrollTo(900);
        w.Host.Step(2);
        grid.ScrollTo(0);
        w.Host.Step(2);
        // Two trips away and back must be served from the views already made; a higher count would
        // mean that views are not being returned for reuse.
        Assert.Equal(steady, grid.ViewsCreated);
        // These cells have shown distant locked levels in between, so stars and buttons must have
        // been set afresh on binding.
        Assert.Equal(3, Cell(grid, 1).LitStars);
        Assert.True(Cell(grid, 5).btnLevel.Interactable);
        Assert.False(Cell(grid, 6).btnLevel.Interactable);
    }

    /// <summary>
    /// The three kinds of cell, told apart by where the level stands against Config.currLevel.
    /// </summary>
    enum Look { Played, Current, Locked }

    /// <summary>What a cell must show for its bound level now, whatever it showed before.</summary>
    static Look AssertShowsItsLevel(ItemLevel cell, int level)
    {
        Assert.Equal(level, cell.infoLevel.level);
        Assert.Equal(level.ToString(), cell.txtLevel.Value);
        // With currLevel at 300, level 299 is Played, 300 is Current and 301 is Locked.
        var look = level < Config.currLevel ? Look.Played : level == Config.currLevel ? Look.Current : Look.Locked;
        bool locked = look == Look.Locked;
        Assert.Equal(!locked, cell.btnLevel.Interactable);
        Assert.Equal(locked, cell.iconLock.SceneObject.ActiveSelf);
        Assert.Equal(!locked, cell.txtLevel.SceneObject.ActiveSelf);
        Assert.All(cell.listStars, s => Assert.Equal(!locked, s.SceneObject.ActiveSelf));
        // Only played levels light stars, at most three: a stored 5 gives 3, while the current
        // level gives 0 whatever is stored for it.
        int lit = look == Look.Played ? Math.Min(3, Config.LevelStar(level)) : 0;
        Assert.Equal(lit, cell.LitStars);
        // Counts the sprites really on display, so LitStars cannot agree with the expectation
        // while the pictures differ.
        Assert.Equal(lit, cell.listStars.Count(s => s.Sprite == cell.spriteStar_On));
        return look;
    }

    [Fact]
    public void Recycled_views_are_rebound_through_played_current_and_locked_levels()
    {
        using var w = new ScreenWorld();
        Config.currLevel = 300;
        // Played levels with 0 to 3 stars, and one stored above the maximum (shown as 3).
        for (int l = 1; l < 300; l++) Config.currDic_LevelStars[l] = l % 4;
        Config.currDic_LevelStars[7] = 5;
        var (_, grid) = Open(w);
        // Keeps the history of each view object, not of each level, because it is the view that
        // passes from one level to another.
        var looks = new Dictionary<ItemLevel, List<Look>>();
        // Checks each view now bound and appends its look to that view's history. Run it after
        // each scroll has been stepped, or the bindings of the previous position are read again.
        void Check()
        {
            foreach (var (index, holder) in grid.Shown)
            {
                var look = AssertShowsItsLevel(holder.itemLevel, index + 1);
                if (!looks.TryGetValue(holder.itemLevel, out var seen)) looks[holder.itemLevel] = seen = new();
                seen.Add(look);
            }
        }
        Check();
        grid.ScrollTo(500);
        w.Host.Step(2);
        Check();
        // Counted only after leaving the top, where one more row of views can be needed; a count
        // taken at the top could be too low for the comparison at the end.
        int views = grid.ViewsCreated;
        // Stops near level 300 alternate with distant ones, so the same views pass through played,
        // current and locked levels in changing order.
        foreach (int at in new[] { 0, 285, 700, 290, 0, 999, 295 })
        {
            grid.ScrollTo(at);
            w.Host.Step(2);
            Check();
        }
        Assert.Equal(views, grid.ViewsCreated);
        // Index 6 is level 7: the stored 5 is already cut to 3 in the grid's data, not just in the
        // drawing.
        Assert.Equal(3, grid.Data[6].infoLevel.star);
        // Every view that showed the current level showed another kind of cell before and after.
        var current = looks.Where(p => p.Value.Contains(Look.Current)).ToList();
        Assert.NotEmpty(current);
        // Two different looks in the history prove that the view was really rebound; otherwise the
        // checks above would say nothing about leftovers.
        Assert.All(current, p => Assert.True(p.Value.Distinct().Count() >= 2));
        Assert.Contains(looks, p => p.Value.Contains(Look.Played) && p.Value.Contains(Look.Locked));
    }

    [Fact]
    public void A_view_rebound_to_a_locked_level_before_its_click_completes_picks_nothing()
    {
        using var w = new ScreenWorld(ads: "none");
        Config.currLevel = 5;
        var (picker, grid) = Open(w);
        var cell = Cell(grid, 3);
        // Index 20 is level 21, which is locked while the current level is 5. Calling TouchLevel
        // directly gets past the button's own state, so the handler itself has to refuse by the
        // level now bound.
        cell.SetInitItemLevel(grid.Data[20].infoLevel);
        cell.TouchLevel();
        w.Advance(1f);
        Assert.True(picker.SceneObject.ActiveSelf);
        Assert.False(Config.isSelectLevel);
        Assert.Equal("Empty", w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_mouse_wheel_and_a_drag_scroll_the_grid()
    {
        using var w = new ScreenWorld();
        var (_, grid) = Open(w);
        var centre = ScreenPoints.Of(w.Runtime, grid.SceneObject).Value;
        w.Host.MovePointer(centre);
        w.Runtime.Input.RawScroll = -3;
        // A full second lets the wheel movement play out, so that the offset read next is a fair
        // base for measuring the drag.
        w.Advance(1f);
        float afterWheel = grid.ScrollOffset;
        Assert.True(afterWheel > 100, $"wheel moved {afterWheel}");
        // A diagonal drag scrolls the grid up and leaves it where it stands sideways.
        float x = grid.scrollRect.Content.AnchoredPosition.X;
        w.Host.MovePointer(centre);
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        // Ten small moves, one per frame, end 120 units along X and 200 against Y from the centre.
        // The sideways share is there to show that it is ignored.
        for (int i = 1; i <= 10; i++) { w.Host.MovePointer(centre - new Vector2(-12 * i, 20 * i)); w.Host.Step(); }
        w.Host.SetPointerHeld(false);
        w.Advance(1f);
        Assert.True(grid.ScrollOffset > afterWheel + 100, $"drag moved {grid.ScrollOffset - afterWheel}");
        Assert.Equal(x, grid.scrollRect.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_pick_loads_play_once_with_the_picked_level()
    {
        using var w = new ScreenWorld(ads: "none");
        Config.currLevel = 5;
        var (picker, grid) = Open(w);
        int loads = 0;
        // Subscribed before the click so that no load can be missed; loads of other scenes are not
        // counted.
        w.Runtime.Scenes.SceneLoaded += s => { if (s.Name == Scenes.SceneNames.TilePlay) loads++; };
        var cell = Cell(grid, 3);
        w.Click(cell.btnLevel);
        // A second touch straight after the click must not start another load.
        cell.TouchLevel();
        w.Advance(1f);
        Assert.Equal(1, loads);
        Assert.True(Config.isSelectLevel);
        Assert.Equal(3, Config.currSelectLevel);
    }

    [Fact]
    public void With_every_level_open_level_1000_can_be_picked()
    {
        using var w = new ScreenWorld(ads: "none");
        // Opens all levels without touching currLevel, so level 1000 is pickable for a player with
        // no progress.
        Config.isHackMode = true;
        var (picker, grid) = Open(w);
        grid.ScrollTo(999);
        w.Host.Step(2);
        var cell = Cell(grid, 1000);
        Assert.True(cell.btnLevel.Interactable);
        w.Click(cell.btnLevel);
        w.Advance(1f);
        Assert.Equal(1000, Config.currSelectLevel);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Closing_during_play_resumes_at_the_press()
    {
        using var w = new ScreenWorld();
        var (picker, _) = Open(w);
        // The manager has to be enabled and stepped first, so that the close happens with play
        // running.
        w.Play.Enabled = true;
        w.Host.Step();
        picker.TouchClose();
        // Checked before any time passes: play resumes with the press, while the picker needs up
        // to 0.6 seconds more to disappear.
        Assert.Equal(nameof(GamePlayManager.SetUnPause), w.Play.hookCalls[^1]);
        w.Advance(0.6f);
        Assert.False(picker.SceneObject.ActiveSelf);
    }
}
