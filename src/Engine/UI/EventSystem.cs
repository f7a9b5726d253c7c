using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sends pointer events. The target under the pointer is the topmost UI element that catches the
/// pointer (canvases from the highest order, elements from the last drawn); only when no UI element is
/// hit do world colliders get it, the nearest (smallest z, then last in hierarchy) first. Each event goes
/// to the first object up the hierarchy with an enabled handler for it. Inactive objects take no input.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pointer movement while held, in screen pixels, before a drag begins.</summary>
    public const float DragThreshold = 10f;

    readonly Runtime runtime;
    PointerEventData data;
    SceneObject downTarget, clickTarget, dragTarget, hovered;
    readonly List<Canvas> canvasOrder = new();

    internal EventSystem(Runtime runtime) { this.runtime = runtime; }

    /// <summary>What the pointer is over this frame (null for nothing).</summary>
    public SceneObject HoveredObject => hovered;

    internal void Dispatch()
    {
        var input = runtime.Input;
        var pos = input.Position;
        var hit = Raycast(pos, out _);
        UpdateHover(hit, pos);
        if (input.Pressed)
        {
            data = new PointerEventData { Position = pos, PressPosition = pos, WorldPosition = World(pos), EligibleForClick = true };
            downTarget = FindHandler<IPointerDownHandler>(hit);
            clickTarget = FindHandler<IPointerClickHandler>(hit);
            dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
            data.PressTarget = downTarget ?? clickTarget ?? hit;
            Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(data));
        }
        if (data is null) return;
        data.Delta = input.Delta;
        data.Position = pos;
        data.WorldPosition = World(pos);
        if (input.Held)
        {
            if (!data.Dragging && dragTarget is not null && Vector2.Distance(pos, data.PressPosition) > DragThreshold)
            {
                data.Dragging = true;
                data.EligibleForClick = false;
                Send<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(data));
            }
            if (data.Dragging && input.Delta != Vector2.Zero) Send<IDragHandler>(dragTarget, h => h.OnDrag(data));
        }
        if (input.Released || !input.Held)
        {
            var d = data;
            data = null;
            Send<IPointerUpHandler>(FindHandler<IPointerUpHandler>(downTarget ?? d.PressTarget), h => h.OnPointerUp(d));
            if (d.Dragging) Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(d));
            if (d.EligibleForClick && clickTarget is not null && hit is not null && hit.Transform.IsChildOf(clickTarget.Transform))
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(d));
            downTarget = clickTarget = dragTarget = null;
        }
    }

    void UpdateHover(SceneObject hit, Vector2 pos)
    {
        if (ReferenceEquals(hit, hovered) && (hit is null || !hit.destroyed)) return;
        ChangeHover(hit, pos);
    }

    // Apart from the unchanged-hover check: the handlers' closure would otherwise be allocated every frame.
    void ChangeHover(SceneObject hit, Vector2 pos)
    {
        var e = new PointerEventData { Position = pos, WorldPosition = World(pos) };
        var old = hovered;
        hovered = hit;
        if (old is not null && !old.destroyed) Send<IPointerExitHandler>(FindHandler<IPointerExitHandler>(old), h => h.OnPointerExit(e));
        if (hit is not null) Send<IPointerEnterHandler>(FindHandler<IPointerEnterHandler>(hit), h => h.OnPointerEnter(e));
    }

    Vector2 World(Vector2 screen)
    {
        var cam = runtime.Rendering.MainCamera;
        if (cam is null) return Vector2.Zero;
        var w = cam.ScreenToWorld(screen);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// Clicks a UI element the way a tap on the centre of its rectangle would, and only when such a tap
    /// would reach it: the topmost element there is the target or lies inside it (no blocker, screen or
    /// canvas group stands in the way) and the target is the first click handler above it. Returns
    /// whether the click was sent; the handlers decide what it does (a control that is not interactable
    /// ignores it).
    /// </summary>
    public bool ClickAtCentre(SceneObject target)
    {
        if (target is null || target.destroyed || !target.ActiveInHierarchy || target.RectTransform is not { } rt) return false;
        var canvas = target.GetComponentInParent<Canvas>();
        if (canvas is null) return false;
        // The canvas gives window pixels from the top-left; pointer positions count from the bottom-left.
        var window = canvas.ToScreen(Vector2.Transform(rt.Rect.Center, rt.LocalToWorld));
        var centre = new Vector2(window.X, runtime.Platform.ScreenHeight - window.Y);
        var hit = Raycast(centre, out bool ui);
        if (!ui || !ReferenceEquals(FindHandler<IPointerClickHandler>(hit), target)) return false;
        var e = new PointerEventData { Position = centre, PressPosition = centre, WorldPosition = World(centre), EligibleForClick = true, PressTarget = target };
        Send<IPointerClickHandler>(target, h => h.OnPointerClick(e));
        return true;
    }

    public bool IsPointerOverUI() => Raycast(runtime.Input.Position, out bool ui) is not null && ui;

    /// <summary>The object under a screen point (pixels from the bottom-left), UI first.</summary>
    public SceneObject Raycast(Vector2 screen, out bool isUI)
    {
        canvasOrder.Clear();
        canvasOrder.AddRange(runtime.Rendering.Canvases);
        canvasOrder.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in canvasOrder)
        {
            if (canvas.destroyed) continue;
            var hit = HitUI(canvas.SceneObject, canvas.FromScreen(screen));
            if (hit is not null) { isUI = true; return hit; }
        }
        isUI = false;
        return runtime.Physics.PointerHit(World(screen));
    }

    static SceneObject HitUI(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup g && g.IsActiveAndEnabled && !g.BlocksRaycasts) return null;
            if (c is RectMask m && m.IsActiveAndEnabled && obj.RectTransform is not null && !obj.RectTransform.ContainsWorldPoint(point)) return null;
        }
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].destroyed) continue;
            var hit = HitUI(children[i].SceneObject, point);
            if (hit is not null) return hit;
        }
        foreach (var c in obj.components)
            if (c is Graphic gr && gr.RaycastTarget && gr.IsActiveAndEnabled && obj.RectTransform is not null && obj.RectTransform.ContainsWorldPoint(point))
                return obj;
        return null;
    }

    static SceneObject FindHandler<T>(SceneObject from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (t.destroyed) return null;
            foreach (var c in t.SceneObject.components)
                if (c is T && c is Behaviour b && b.IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    static void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        if (target is null || target.destroyed || !target.ActiveInHierarchy) return;
        foreach (var c in target.components.ToArray())
        {
            if (c is not T h || c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) { Logging.Log.Error($"{c.GetType().Name} pointer handler failed: {e}"); }
        }
    }
}
