/*
 * Checks that a ray cast finds the nearest 3D collider, reports its distance and point, and
 * follows changes to size and active state, and that a camera turns a screen point into such a
 * ray. The constructor brings up a headless host with an empty scene, the tests put colliders into
 * it through Shape, and the static Raycast3D is then asked. Since Raycast3D is handed no host or
 * scene, the constructor's load has to come first. xUnit makes a new instance for each test case,
 * and Dispose ends that instance's host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;

namespace Tests.Physics3D;

public class Raycast3DTests : IDisposable
{
    readonly HeadlessHost host = new();

    public Raycast3DTests()
    {
        // The scene's build action adds nothing, so a test meets just the shapes it makes itself.
        host.Runtime.Scenes.AddToBuild(new SceneDefinition("S", _ => { }));
        host.Runtime.Scenes.Load(0);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    static T Shape<T>(string name, Vector3 at, string tag = "Untagged") where T : Collider3D, new()
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        return o.AddComponent<T>();
    }

    [Fact]
    public void TheNearestShapeAlongTheRayWinsWhateverTheOrderTheyWereMadeIn()
    {
        // Made first and 40 wide, so it also lies on the first ray. Its front face is at 5 - 0.2 /
        // 2 = 4.9.
        Shape<BoxCollider3D>("Far", new Vector3(0, 0, 5), "Background").Size = new Vector3(40, 40, 0.2f);
        Shape<SphereCollider3D>("Near", new Vector3(0.2f, 0, 1), "Enemy");
        host.Step();

        Assert.True(Raycast3D.Cast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.Equal("Enemy", hit.Tag);
        // The ray passes 0.2 beside the centre, so a sphere of radius 0.5 is met at 1 - sqrt(0.25
        // - 0.04), about 0.54.
        Assert.InRange(hit.Distance, 0.5f, 0.6f);

        Assert.True(Raycast3D.Cast(new Ray(new Vector3(2, 0, 0), Vector3.UnitZ), out hit));
        Assert.Equal("Far", hit.SceneObject.Name);
        Assert.Equal(4.9f, hit.Distance, 3);
        Assert.Equal(new Vector3(2, 0, 4.9f), hit.Point);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, true)]     // from in front
    [InlineData(0.49f, 0.49f, -1f, true)] // near the corner
    [InlineData(0.51f, 0f, -1f, false)]  // just beside
    [InlineData(0f, 0f, 0f, false)]     // from inside: a ray never meets the shape it starts in
    [InlineData(0f, 0f, 2f, false)]     // from behind, looking away
    public void ABoxIsMetOnlyFromOutsideAndWithinItsSize(float x, float y, float z, bool expected)
    {
        // A unit box centred here spans z 0 to 1 and 0.5 to either side, which is why 0.49 hits
        // and 0.51 misses. The case with z 0 starts right on the near face, and that counts as no
        // hit.
        Shape<BoxCollider3D>("Box", new Vector3(0, 0, 0.5f));
        host.Step();
        Assert.Equal(expected, Raycast3D.Cast(new Ray(new Vector3(x, y, z), Vector3.UnitZ), out _));
    }

    [Fact]
    public void ShapesFollowTheirObjectsScaleAndVanishWithTheObject()
    {
        var box = Shape<BoxCollider3D>("Box", new Vector3(0, 0, 1));
        // At this scale the box reaches 0.01 above its centre, under the ray at 0.1; at full scale
        // it reaches 0.5.
        box.Transform.LocalScale = new Vector3(1, 0.02f, 1);
        host.Step();
        var above = new Ray(new Vector3(0, 0.1f, 0), Vector3.UnitZ);
        Assert.False(Raycast3D.Cast(above, out _));
        // No host step comes between the changes from here on and their casts, so a result kept
        // from the last step would fail.
        box.Transform.LocalScale = Vector3.One;
        Assert.True(Raycast3D.Cast(above, out _));

        box.SceneObject.SetActive(false);
        Assert.False(Raycast3D.Cast(above, out _));
        box.SceneObject.SetActive(true);
        SceneObject.Destroy(box.SceneObject);
        Assert.False(Raycast3D.Cast(above, out _), "a destroyed object reads as gone at once");
    }

    [Fact]
    public void TheCameraRayStartsOnItsPlaneUnderTheScreenPointAndLooksAlongZ()
    {
        var camObject = new SceneObject("Cam") { Tag = "MainCamera" };
        camObject.Transform.Position = new Vector3(1, 2, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.OrthographicSize = 8;
        Shape<BoxCollider3D>("Button", new Vector3(1 + 2.5f, 2 + 4f, -1));
        host.Step();

        // 540 x 960 pixels over 16 world units: 60 pixels per unit.
        var ray = cam.ScreenPointToRay(new Vector2(270 + 150, 480 + 240));
        // The point is 150 and 240 pixels from the screen centre, so 2.5 and 4 units, added to the
        // camera's (1, 2). The z is the camera's own.
        Assert.Equal(new Vector3(3.5f, 6f, -10f), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.True(Raycast3D.FromScreen(new Vector2(270 + 150, 480 + 240), out var hit));
        Assert.Equal("Button", hit.SceneObject.Name);
        Assert.Equal(8.5f, hit.Distance, 3); // the unit box's near face is at z -1.5
    }
}
