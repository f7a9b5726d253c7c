/*
 * Builds the level chooser and the settings popup of the rescue home as object trees, with their
 * buttons bound to the components that act on them. Both builders start from Root, add a popup
 * body, and hand the button made by Close to BackAction.Presses, so Esc goes the same way as a tap
 * on it. Each returns its root switched off, and showing it is left to the caller. Settings also
 * gives back an action that must be run with the Setting component before its two switches do
 * anything.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Frame;
using Frame.Look;
using Pelmo;

namespace Scenes;

/// <summary>The rescue home's two panels, each a closed full-screen root with a dim backdrop and its own Esc action. Sizes are reference pixels.</summary>
internal static class RescuePanels
{
    const int Columns = 4;
    const float CellStep = 220;
    static readonly Vector2 CellSize = new(190, 190);

    /// <summary>Eight level cells in two rows, page arrows and a close button; returns the panel root (inactive).</summary>
    public static SceneObject LevelSelector(Transform canvas, HomeManager home, int pages)
    {
        var root = Root(canvas, "LevelPanel");
        var body = UiFactory.Panel(root.Transform, "Popup", new Vector2(0, 0), new Vector2(960, 1000)).Transform;
        var selector = root.AddComponent<Pelmo.LevelSelector>();
        selector.maxPage = pages;
        UiFactory.Label(body, "Title", "Levels", TypeSize.Heading, new Vector2(0, 400), new Vector2(700, 100));
        BackAction.Presses(root, Close(body, new Vector2(400, 420), home, h => h.CloseLevelSelector()));

        // The loop runs in index order, so a cell's place in itemList equals its LevelItem.index.
        // The popup has room for two rows: a third would sit at y = -300 and run into the arrow
        // buttons centred at y = -360.
        for (int i = 0; i < Pelmo.LevelSelector.PageSize; i++)
        {
            int col = i % Columns, row = i / Columns;
            // Subtracting half of Columns - 1 centres the row: columns 0 to 3 land at x = -330,
            // -110, 110 and 330, which leaves 30 between cells 190 wide. Index 5 is column 1, row
            // 1, so it goes to (-110, -80).
            var position = new Vector2((col - (Columns - 1) / 2f) * CellStep, 140 - row * CellStep);
            selector.itemList.Add(Cell(body, selector, i, position));
        }

        var previous = UiFactory.Button(body, "BtnPrevious", "", new Vector2(-300, -360), new Vector2(220, 140), ButtonStyle.Secondary);
        UiFactory.Icon(previous.Transform, "Icon", "icon/back", new Vector2(0, 6), new Vector2(90, 90));
        previous.OnClick.AddPersistent(selector, s => s.PreviousPage());
        var next = UiFactory.Button(body, "BtnNext", "", new Vector2(300, -360), new Vector2(220, 140), ButtonStyle.Secondary);
        var arrow = UiFactory.Icon(next.Transform, "Icon", "icon/back", new Vector2(0, 6), new Vector2(90, 90));
        // The "back" picture serves both arrows; half a turn makes it point forward.
        arrow.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        next.OnClick.AddPersistent(selector, s => s.NextPage());

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one cell of the grid and gives its LevelItem the pictures, text and lock it needs to
    /// show either state. The index is the position on the page, from 0, and not a level number.
    /// </summary>
    static LevelItem Cell(Transform body, Pelmo.LevelSelector selector, int index, Vector2 position)
    {
        var button = UiFactory.Button(body, "LevelCell" + index, "", position, CellSize);
        var item = button.SceneObject.AddComponent<LevelItem>();
        item.index = index;
        // A target graphic of another type would leave bgImage null here instead of throwing.
        item.bgImage = button.TargetGraphic as Image;
        item.doneSpr = Resources.Sprite("ui/button_primary");
        item.unDoneSpr = Resources.Sprite("ui/button_locked");
        // Starting text only, numbered as on the first page: index 0 reads "LV 1".
        item.levelText = UiFactory.Label(button.Transform, "Level", "LV " + (index + 1), TypeSize.Body, new Vector2(0, 30), new Vector2(170, 70), Palette.White);
        item.levelText.BestFit = true;
        item.lockObj = UiFactory.Icon(button.Transform, "Lock", "icon/lock", new Vector2(0, -40), new Vector2(70, 70)).SceneObject;
        // The handler captures this call's own index parameter, so each button keeps its number.
        // Written inside the caller's for loop with i, all handlers would share one variable and
        // send its final value. The selector receives the same index whichever page is showing.
        button.OnClick.AddPersistent(selector, s => s.GoToLevel(index));
        return item;
    }

    /// <summary>Music and sound rows and a close button; <paramref name="wire"/> hands the rows to the switches' component built outside the panel.</summary>
    public static SceneObject Settings(Transform canvas, HomeManager home, out Action<Setting> wire)
    {
        var root = Root(canvas, "SettingPanel");
        var body = UiFactory.Panel(root.Transform, "Popup", new Vector2(0, 0), new Vector2(860, 780)).Transform;
        UiFactory.Label(body, "Title", "Settings", TypeSize.Heading, new Vector2(0, 280), new Vector2(700, 100));
        BackAction.Presses(root, Close(body, new Vector2(360, 320), home, h => h.CloseSetting()));
        var music = Row(body, "Music", "icon/music_on", 80, out var musicImage, out var musicTxt);
        var sound = Row(body, "Sound", "icon/sound_on", -160, out var soundImage, out var soundTxt);
        root.SetActive(false);

        // The rows' images and texts are held by this closure, so it can run after the method has
        // returned and while the panel is inactive. Run it once per panel: the click handlers are
        // added here, and a second run would add them again, so that one tap toggles twice.
        wire = setting =>
        {
            setting.musicImage = musicImage;
            setting.soundImage = soundImage;
            setting.musicTxt = musicTxt;
            setting.soundTxt = soundTxt;
            setting.musicOn = Resources.Sprite("icon/music_on");
            setting.musicOff = Resources.Sprite("icon/music_off");
            setting.soundOn = Resources.Sprite("icon/sound_on");
            setting.soundOff = Resources.Sprite("icon/sound_off");
            music.OnClick.AddPersistent(setting, s => s.ToggleMusic());
            sound.OnClick.AddPersistent(setting, s => s.ToggleSound());
        };
        return root;
    }

    // A labelled switch: the name on the left, a square icon button with its ON/OFF text on the right.
    static Button Row(Transform body, string name, string icon, float y, out Image image, out Text state)
    {
        UiFactory.Label(body, name + "Label", name, TypeSize.Heading, new Vector2(-170, y), new Vector2(360, 100), alignment: TextAnchor.MiddleLeft);
        var button = UiFactory.Button(body, "Btn" + name, "", new Vector2(200, y), new Vector2(300, 170), ButtonStyle.Secondary);
        image = UiFactory.Icon(button.Transform, "Icon", icon, new Vector2(-70, 6), new Vector2(100, 100));
        // "ON" matches the state of a switch with nothing stored. Icon and text share the button,
        // which is 300 wide: the icon covers x = -120 to -20 and the text -10 to 130.
        state = UiFactory.Label(button.Transform, "State", "ON", TypeSize.Button, new Vector2(60, 6), new Vector2(140, 90), Palette.White);
        return button;
    }

    /// <summary>
    /// The backdrop is a child of the root, as is the popup the callers add next, so switching the
    /// root on or off takes both along.
    /// </summary>
    static SceneObject Root(Transform canvas, string name)
    {
        var root = UiFactory.Stretched(canvas, name);
        UiFactory.Blocker(root.Transform, "Backdrop", 0.55f);
        return root;
    }

    /// <summary>
    /// Takes the closing step as a parameter because each panel calls a different HomeManager
    /// method, and returns the button so that the caller can tie Esc to it.
    /// </summary>
    static Button Close(Transform body, Vector2 position, HomeManager home, Action<HomeManager> close)
    {
        var button = UiFactory.Button(body, "BtnClose", "", position, new Vector2(130, 130), ButtonStyle.Danger);
        UiFactory.Icon(button.Transform, "Icon", "icon/close", new Vector2(0, 6), new Vector2(70, 70));
        button.OnClick.AddPersistent(home, close);
        return button;
    }
}
