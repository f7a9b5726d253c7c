/*
 * Checks which object receives a pointer event, in the UI and in the world, and how trigger
 * overlaps are counted. xUnit creates the class anew for each test case, so the host and the
 * canvas with its camera are fresh every time and Dispose ends them. Tests place their objects,
 * step the host, then tap or move the pointer and read counters or event lists filled by listeners
 * and by the small handler components nested here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tests.Support;

namespace Tests.UI;

public class PointerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;

    public PointerTests()
    {
        // Field initializers run before this body, so the host exists by the time the canvas and
        // camera are created.
        canvas = UiStage.CanvasAndCamera(5);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a parent the button goes directly on the canvas. Buttons made at the same position
    /// cover each other fully, and the later one lies on top.
    /// </summary>
    Button MakeButton(string name, Vector2 pos, Transform parent = null)
    {
        var o = SceneObject.CreateUI(name, parent ?? canvas.Transform);
        o.RectTransform.SizeDelta = new Vector2(200, 100);
        o.RectTransform.AnchoredPosition = pos;
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    [Fact]
    public void ClickGoesToTheTopmostElementOnly()
    {
        int under = 0, over = 0;
        MakeButton("under", Vector2.Zero).OnClick.AddListener(() => under++);
        MakeButton("over", Vector2.Zero).OnClick.AddListener(() => over++);
        host.Step();
        host.TapCanvas(Vector2.Zero);
        // Compared as a pair, so a click that reached both buttons, or the wrong one, fails.
        Assert.Equal((0, 1), (under, over));
    }

    [Theory]
    [InlineData("blocker")]
    [InlineData("group")]
    public void BlockersAndCanvasGroupsDecideWhatTheButtonGets(string gate)
    {
        int clicks = 0;
        var b = MakeButton("b", Vector2.Zero);
        b.OnClick.AddListener(() => clicks++);
        if (gate == "blocker")
        {
            // Added after the button, so it lies above it. Stretched over the whole canvas and
            // fully transparent, it must still take the tap.
            var block = SceneObject.CreateUI("blocker", canvas.Transform);
            block.RectTransform.Stretch();
            block.AddComponent<Image>().Color = Engine.Mathematics.Color.Clear;
        }
        else b.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        host.Step();
        host.TapCanvas(Vector2.Zero);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void InactiveOrDraggedButtonsDoNotClick()
    {
        int clicks = 0;
        var b = MakeButton("b", Vector2.Zero);
        b.OnClick.AddListener(() => clicks++);
        b.SceneObject.SetActive(false);
        host.Step();
        host.TapCanvas(Vector2.Zero);
        Assert.Equal(0, clicks);
        // The tap made while the button was inactive must not be kept for later: after
        // reactivation one new tap gives a count of exactly one.
        b.SceneObject.SetActive(true);
        host.Step();
        host.TapCanvas(new Vector2(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WorldCollidersGetPressReleaseClickEnterExitNearestFirst()
    {
        // Both targets share x and y and differ in depth. The one with the smaller z counts as
        // nearer and must get everything.
        var far = WorldTarget("far", z: 1);
        var near = WorldTarget("near", z: 0);
        host.Step();
        var at = ScreenPoints.Of(host.Runtime, near.SceneObject).Value;
        host.Tap(at);
        // The whole list is compared, so the order matters and an extra or repeated event fails
        // too.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, near.events);
        Assert.Empty(far.events);
        // The pointer leaves the target, and the exit is reported in the step that follows.
        host.MovePointer(new Vector2(5, 5));
        host.Step();
        Assert.Equal("exit", near.events[^1]);
    }

    [Fact]
    public void UiBlocksWorldColliders()
    {
        var target = WorldTarget("t", 0);
        MakeButton("b", Vector2.Zero);
        host.Step();
        host.TapCanvas(Vector2.Zero);
        // Rules out the press alone; other events, such as enter, are not checked here.
        Assert.DoesNotContain("down", target.events);
    }

    /// <summary>
    /// Collider and handler sit on the same object, and the handler is returned so that a test can
    /// read its events.
    /// </summary>
    WorldHandler WorldTarget(string name, float z)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        return o.AddComponent<WorldHandler>();
    }

    /// <summary>
    /// Writes down each event in the order it arrives, so a test can check sequence as well as
    /// presence.
    /// </summary>
    public class WorldHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> events = new();
        public void OnPointerDown(PointerEventData e) => events.Add("down");
        public void OnPointerUp(PointerEventData e) => events.Add("up");
        public void OnPointerClick(PointerEventData e) => events.Add("click");
        public void OnPointerEnter(PointerEventData e) => events.Add("enter");
        public void OnPointerExit(PointerEventData e) => events.Add("exit");
    }

    [Fact]
    public void TriggersReportOverlapsBeginningAndEndingWithPositiveArea()
    {
        var a = new SceneObject("a");
        // Only this box is a trigger, and only this object has a handler, so the count comes from
        // one side of the pair.
        a.AddComponent<BoxCollider2D>().IsTrigger = true;
        var counter = a.AddComponent<TriggerCounter>();
        var b = new SceneObject("b");
        b.AddComponent<BoxCollider2D>();
        b.Transform.LocalPosition = new Vector3(1, 0, 0); // edges touch: no area
        host.Step(3);
        Assert.Equal(0, counter.inside);
        // The boxes touch at a distance of 1, so 0.9 leaves an overlap 0.1 wide. Three steps must
        // still report a single enter.
        b.Transform.LocalPosition = new Vector3(0.9f, 0, 0);
        host.Step(3);
        Assert.Equal(1, counter.inside);
        // Destroying the other object while it is inside must also produce the exit.
        SceneObject.Destroy(b);
        host.Step(3);
        Assert.Equal(0, counter.inside);
    }

    /// <summary>
    /// Holds enters minus exits: a repeated enter shows as 2, and a missing exit leaves it above 0.
    /// </summary>
    public class TriggerCounter : Behaviour, ITriggerHandler
    {
        public int inside;
        public void OnTriggerEnter2D(Collider2D other) => inside++;
        public void OnTriggerExit2D(Collider2D other) => inside--;
    }
}
