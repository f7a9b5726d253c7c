using Engine.Core;
using Engine.UI;

namespace Frame.Hub;

/// <summary>
/// The hub's list of games. At set-up each entry's button is enabled only when its entry scene is in the
/// build; pressing one loads that scene.
/// </summary>
public sealed class HubMenu : Behaviour
{
    public List<HubEntry> entries = new();
    public List<Button> buttons = new();

    protected override void Awake()
    {
        var scenes = Runtime.Current.Scenes;
        for (int i = 0; i < entries.Count && i < buttons.Count; i++)
        {
            bool available = scenes.IndexOf(entries[i].Scene) >= 0;
            buttons[i].Interactable = available;
            if (!available) ShowLocked(buttons[i]);
        }
    }

    static void ShowLocked(Button button)
    {
        if (button.TargetGraphic is Image img)
        {
            if (Runtime.Current.Assets.HasSprite("ui/button_locked")) img.Sprite = Runtime.Current.Assets.Sprite("ui/button_locked");
            else img.Color = Look.Palette.Locked;
        }
        var label = button.GetComponentInChildren<Text>();
        if (label is not null) label.Value += " · soon";
    }

    /// <summary>Opens the game at a list position, if its scene exists.</summary>
    public void Open(int index)
    {
        if (index < 0 || index >= entries.Count) return;
        OpenScene(entries[index].Scene);
    }

    /// <summary>Opens a scene by name, if it is in the build.</summary>
    public void OpenScene(string scene)
    {
        if (Runtime.Current.Scenes.IndexOf(scene) < 0) return;
        Runtime.Current.Scenes.Load(scene);
    }
}
