using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>Fades and gates a UI subtree: alpha multiplies everything under it; without <see cref="BlocksRaycasts"/> the pointer passes through.</summary>
public sealed class CanvasGroup : Behaviour
{
    [CloneField] float alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    public float Alpha { get => alpha; set => alpha = Mathf.Clamp01(value); }
}
