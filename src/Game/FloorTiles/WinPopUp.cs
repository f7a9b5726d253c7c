using Engine.Core;

namespace Mosaro;

/// <summary>The floor-tile game's win pop-up; its button leads to the next level.</summary>
public sealed class WinPopUp : Behaviour
{
    public void Next() => GameManager.instance.Live()?.NextLevel();
}
