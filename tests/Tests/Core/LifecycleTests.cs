/*
 * Checks when scene objects receive their hooks, how destruction and activation behave, and how
 * copying, searching and reparenting work. Each test drives its own headless host frame by frame,
 * and most compare the lines that Probe components write to a shared journal. Template registers a
 * probe object that the tests then instantiate. The order of the journal lines is the contract
 * under test.
 */
using Engine.Core;
using Engine.Hosting;

namespace Tests.Core;

public class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the host and journal start
    /// fresh, and Dispose ends the host afterwards.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Journal shared = new();
    List<string> journal => shared.Lines;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Registers the probe template and returns it. The optional callback sits on the shared
    /// journal, so it runs inside the set-up of a copy made from the template.
    /// </summary>
    SceneObject Template(Action<Probe> onAwake = null)
    {
        host.Runtime.Assets.AddTemplate("probe", () =>
        {
            var o = new SceneObject("probe");
            var p = o.AddComponent<Probe>();
            p.journal = shared;
            shared.OnAwake = onAwake;
            return o;
        });
        return host.Runtime.Assets.Template("probe");
    }

    [Fact]
    public void SetUpRunsInsideCreateAndStartWaitsForTheNextFrameStep()
    {
        var copy = SceneObject.Instantiate(Template());
        journal.Add("caller");
        copy.GetComponent<Probe>().label = "p";
        host.Step();
        // Awake and enable come before "caller" because Instantiate runs them before it returns.
        // Start waits for the step and comes just before the first update.
        Assert.Equal(new[] { "p:awake", "p:enable", "caller", "p:start", "p:update" }, journal);
    }

    [Fact]
    public void TemplatesStayDormant()
    {
        Template();
        host.Step(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void ObjectDestroyedInItsOwnSetUpNeverStartsAndReadsAbsent()
    {
        var copy = SceneObject.Instantiate(Template(p => SceneObject.Destroy(p.SceneObject)));
        // The variable still holds an object, but the overloaded equality and the conversion to
        // bool report a destroyed one as absent.
        Assert.True(copy == null);
        Assert.False(copy);
        host.Step(2);
        // Destruction during set-up comes before enabling, so neither enable nor its matching
        // disable is written.
        Assert.Equal(new[] { "p:awake", "p:destroy" }, journal);
    }

    [Fact]
    public void InactiveObjectGetsNothingUntilActivated()
    {
        var t = Template();
        // The copy takes over the template's inactive state, so even its awake hook waits until
        // SetActive(true).
        t.SetActive(false);
        var copy = SceneObject.Instantiate(t);
        host.Step(3);
        Assert.Empty(journal);
        copy.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "p:awake", "p:enable", "p:start", "p:update" }, journal);
        copy.SetActive(false);
        host.Step();
        // Checking the last line also shows that the step after deactivation brought no further
        // update.
        Assert.Equal("p:disable", journal[^1]);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameCascadesAndIsHarmlessTwice()
    {
        var parent = new SceneObject("parent");
        var child = SceneObject.Create("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        probe.journal = shared;
        host.Step();
        // Removes the creation and first-frame lines so that only the destruction hooks are
        // compared below.
        journal.Clear();
        SceneObject.Destroy(parent);
        SceneObject.Destroy(parent);
        Assert.True(child == null);
        Assert.True(probe == null);
        // The objects read as absent at once, but their hooks have not run yet. They follow in
        // EndFrame, once each despite the second Destroy call.
        Assert.Empty(journal);
        host.Runtime.EndFrame();
        Assert.Equal(new[] { "p:disable", "p:destroy" }, journal);
        Assert.Null(SceneObject.Find("child"));
    }

    [Fact]
    public void DestroyedInstanceReadsAbsentThroughLiveAndEquality()
    {
        var o = new SceneObject("x");
        var p = o.AddComponent<Probe>();
        SceneObject.Destroy(o);
        // Assert.Null looks at the reference itself, so it needs Live to turn a destroyed
        // component into a real null. The next lines test the overloaded operator with null on
        // either side.
        Assert.Null(p.Live());
        Assert.True(p == null);
        Assert.True(null == (Probe)p);
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void CopiesRepointInternalReferencesAndKeepOutsideOnes()
    {
        var outside = new SceneObject("outside");
        host.Runtime.Assets.AddTemplate("pair", () =>
        {
            var root = new SceneObject("root");
            var child = SceneObject.Create("child", root.Transform);
            var holder = root.AddComponent<Holder>();
            holder.target = child;
            holder.other = outside;
            holder.list.Add(child);
            return root;
        });
        var copy = Engine.Assets.Resources.Instantiate("pair");
        var h = copy.GetComponent<Holder>();
        // The template's field pointed at the template's own child. The copy must point at the
        // copied child, while the reference to the outside object stays as it was.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, h.target);
        Assert.Same(outside, h.other);
        Assert.Same(h.target, h.list[0]);
        // The list must be a new one, or adding to one copy's list would change the template and
        // its other copies.
        Assert.NotSame(host.Runtime.Assets.Template("pair").GetComponent<Holder>().list, h.list);
    }

    public class Holder : Behaviour
    {
        public SceneObject target;
        public SceneObject other;
        public List<SceneObject> list = new();
    }

    [Fact]
    public void FindWorksOnActiveObjectsInHierarchyOrder()
    {
        var a = new SceneObject("a") { Tag = "T" };
        var b = SceneObject.Create("b", a.Transform);
        b.Tag = "T";
        var c = new SceneObject("b");
        // Two objects are named "b". The child of the first root comes before the second root, so
        // it is found first.
        Assert.Same(b, SceneObject.Find("b"));
        b.SetActive(false);
        Assert.Same(c, SceneObject.Find("b"));
        // The object b has the same tag but is inactive by now, so only a is returned.
        Assert.Equal(new[] { a }, SceneObject.FindObjectsWithTag("T"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPosition()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new System.Numerics.Vector3(2, 3, 0);
        a.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var b = new SceneObject("b");
        b.Transform.Position = new System.Numerics.Vector3(4, 5, 1);
        b.Transform.SetParent(a.Transform);
        // The offset from the parent is (2, 2, 1), and dividing by the parent's scale (2, 2, 1)
        // gives (1, 1, 1).
        Assert.Equal(new System.Numerics.Vector3(1, 1, 1), b.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(4, 5, 1), b.Transform.Position);
    }
}
