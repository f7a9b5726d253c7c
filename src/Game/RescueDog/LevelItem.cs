using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Pelmo;

/// <summary>One level cell of the selector: its number and an open or locked look. No lifecycle hooks.</summary>
public sealed class LevelItem : Behaviour
{
    /// <summary>Position on a page, 0 .. 7.</summary>
    public int index;
    public Text levelText;
    public Image bgImage;
    public Sprite doneSpr, unDoneSpr;
    public SceneObject lockObj;

    /// <summary>Labels the cell "LV " + its 1-based level number on <paramref name="page"/>; open shows <see cref="doneSpr"/>, locked <see cref="unDoneSpr"/> and the lock.</summary>
    public void RefreshItem(int page, bool isDone)
    {
        if (levelText) levelText.Value = "LV " + (index + LevelSelector.PageSize * page + 1);
        if (bgImage) bgImage.Sprite = isDone ? doneSpr : unDoneSpr;
        lockObj.Live()?.SetActive(!isDone);
    }
}
