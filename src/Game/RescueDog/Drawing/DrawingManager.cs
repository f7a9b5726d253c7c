using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Pelmo.Drawing;

/// <summary>
/// Turns one press-drag-release of the pointer into a solid line: samples the pen that follows the
/// pointer, shows the stroke, refuses segments that cross foreign colliders (showing a block line), and at
/// the release makes the stroke a dynamic body with a polygon outline, a centre of mass and a mass from its
/// vertex count. A tap makes a small point instead and leaves drawing open. After a stroke (or a release
/// that could not draw) the manager switches its own object off, so a level gets one line. Lifecycle:
/// Start forces the settings and finds the pen "MousePointer"; each fixed step aims the pen's joint at the
/// pointer; each frame dispatches press, hold and release. World units and seconds throughout.
/// </summary>
public sealed partial class DrawingManager : Behaviour
{
    /// <summary>Offset of the outline's normal from a segment's direction, radians.</summary>
    const float QuarterTurn = 1.5707964f;
    /// <summary>World units the pointer must move from the press before a stroke begins.</summary>
    const float StartThreshold = 0.05f;

    public SceneObject path;
    public SceneObject mousePointer;
    public SceneObject clone;
    public LineRenderer pathLineRenderer;
    public PolygonCollider2D pathPolygonCollider;
    public EdgeCollider2D pathEdgeCollider;
    public Rigidbody2D pathRigidbody;

    public List<Vector2> newVerticies = new();
    public List<Vector2> newVerticies_ = new();
    public List<Vector2> newVerticies2 = new();
    public int posCount;
    public float colliderAngle;
    public Vector2 centerOfMass;
    public int centerOfMassCount;
    public RaycastHit2D mouseRay;
    /// <summary>Layers on which a stroke may not begin.</summary>
    public int layerMask;

    public bool canDraw = true;
    public bool prepareDrawFinish;
    public bool isBeginDrawOnTouch;
    public Vector2 touchDownPosition;

    public Color colorStart, colorEnd;
    public float widthStart = 0.2f, widthEnd = 0.2f;
    public float verticesDistance;
    public PhysicsMaterial2D material;
    public LineRenderer blockLine;
    public SceneObject pointTemplate;
    public SceneObject massCenter, massCenterClone;
    public float massScale = 1f;

    public bool fixedPosition, isPermanent, showMassCenter, dynamicMass, freezeWhileDrawing;
    public float lifeTime, gravityScale, massCenterPrecision;
    public ColliderTypeChoices colliderType;
    /// <summary>Comma-separated tags; split at start and kept for scenes that read them.</summary>
    public string tagCantDraw = "";
    public string[] tagsCantdraw = Array.Empty<string>();

    /// <summary>Number in the next stroke's name ("Drawing" + number).</summary>
    public static int cloneNumber;

    protected override void Start()
    {
        int onDraw = PhysicsLayers.NameToLayer("OnDraw");
        PhysicsLayers.IgnoreLayerCollision(onDraw, onDraw);
        mousePointer = SceneObject.Find("MousePointer");
        cloneNumber = 0;
        colorStart = colorEnd = new Color(0.5f, 0.5f, 0.5f, 1f);
        verticesDistance = 0.1f;
        fixedPosition = false;
        isPermanent = true;
        lifeTime = 2.0f;
        colliderType = ColliderTypeChoices.Polygon_Collider;
        showMassCenter = false;
        massCenterPrecision = 100;
        dynamicMass = true;
        gravityScale = 1.0f;
        freezeWhileDrawing = false;
        tagsCantdraw = (tagCantDraw ?? "").Split(',');
        pathLineRenderer = path ? path.GetComponent<LineRenderer>() : null;
        if (pathLineRenderer) pathLineRenderer.UseWorldSpace = false;
        posCount = 0;
    }

    protected override void FixedUpdate()
    {
        var joint = mousePointer.Live()?.GetComponent<TargetJoint2D>();
        if (joint) joint.Target = Pointer.WorldPosition;
    }

    protected override void Update()
    {
        // The engine's one pointer is the first touch: a press over UI is refused in initCanDraw.
        mouseRay = Runtime.Current.Physics.Raycast(Pointer.WorldPosition, Vector2.Zero, float.PositiveInfinity, layerMask);
        if (Pointer.Pressed) onTouchDown();
        if (Pointer.Held) onTouchMove();
        if (Pointer.Released) onTouchUp();
    }

    void initCanDraw()
    {
        if (mouseRay || Pointer.IsOverUI) canDraw = false;
    }

    void onTouchDown()
    {
        prepareDrawFinish = false;
        FreezeMoving.freeze = true;
        canDraw = true;
        isBeginDrawOnTouch = false;
        newVerticies.Clear();
        initCanDraw();
        if (canDraw) initDrawWhenTouch();
    }

    void initDrawWhenTouch()
    {
        MovePen(Pointer.WorldPosition);
        touchDownPosition = PenXY;
    }

    void onTouchMove()
    {
        if (!prepareDrawFinish)
        {
            canDraw = true;
            initCanDraw();
        }
        if (!canDraw) return;
        if (isBeginDrawOnTouch) { drawing(); return; }
        if (Vector2.Distance(touchDownPosition, Pointer.WorldPosition) > StartThreshold && !prepareDrawFinish)
        {
            isBeginDrawOnTouch = true;
            prepareDraw();
        }
    }

    void prepareDraw()
    {
        MovePen(Pointer.WorldPosition);
        var penCollider = mousePointer.GetComponent<CircleCollider2D>();
        if (penCollider) penCollider.IsTrigger = true;
        mousePointer.Transform.LocalScale = new Vector3(widthEnd, widthEnd, widthEnd);
        CreateStroke();
        centerOfMassCount = 0;
        centerOfMass = Vector2.Zero;
        prepareDrawFinish = true;
    }

    void CreateStroke()
    {
        var pen = mousePointer.Transform.Position;
        clone = SceneObject.Instantiate(path, pen, 0f);
        clone.Name = "Drawing" + cloneNumber;
        cloneNumber++;
        pathLineRenderer = clone.GetComponent<LineRenderer>();
        pathRigidbody = clone.GetComponent<Rigidbody2D>();
        pathRigidbody.BodyType = RigidbodyType2D.Kinematic;
        pathRigidbody.GravityScale = gravityScale;
        clone.Transform.Position = Vector3.Zero;
        clone.Transform.Rotation = 0;
        pathRigidbody.CenterOfMass = Vector2.Zero;
        pathLineRenderer.StartColor = colorStart;
        pathLineRenderer.EndColor = colorEnd;
        pathLineRenderer.StartWidth = widthStart;
        pathLineRenderer.EndWidth = widthEnd;
        newVerticies.Clear();
        newVerticies_.Clear();
        newVerticies2.Clear();
        pathLineRenderer.PositionCount = 1;
        pathLineRenderer.SetPosition(0, new Vector3(pen.X, pen.Y, pen.Z - CameraZ));
        newVerticies.Add(new Vector2(pen.X, pen.Y));
        newVerticies_.Add(new Vector2(pen.X, pen.Y));
        pathEdgeCollider = clone.GetComponent<EdgeCollider2D>();
        if (pathEdgeCollider) SceneObject.Destroy(pathEdgeCollider);
        pathPolygonCollider = clone.GetComponent<PolygonCollider2D>();
        pathPolygonCollider.Points = new List<Vector2>(newVerticies2);
        pathPolygonCollider.IsTrigger = true;
    }

    void drawing() => DrawVisibleLine();

    void DrawVisibleLine()
    {
        var p = mousePointer.Transform.Position;
        var p2 = new Vector2(p.X, p.Y);
        if (!(Vector2.Distance(newVerticies_[posCount], p2) > verticesDistance)) return;
        var last = newVerticies[^1];
        if (!canPassWhenDraw(last, p2))
        {
            float z = blockLine ? blockLine.GetPosition(0).Z : 0;
            var at = Pointer.WorldPosition;
            setBlockLine(new Vector3(last.X, last.Y, z), new Vector3(at.X, at.Y, z));
            return;
        }
        setBlockLineVisiable(false);
        posCount++;
        pathLineRenderer.PositionCount = posCount + 1;
        pathLineRenderer.SetPosition(posCount, new Vector3(p.X, p.Y, p.Z - CameraZ));
        newVerticies_.Add(p2);
        newVerticies.Add(p2);

        newVerticies2.Clear();
        newVerticies.Add(p2);
        BuildOutline(newVerticies, reuseLastAngle: false);
        newVerticies.RemoveAt(newVerticies.Count - 1);
        pathPolygonCollider.Points = new List<Vector2>(newVerticies2);
        pathPolygonCollider.Material = material;
    }

    /// <summary>Whether a segment crosses only the pen, strokes and objects marked as targets.</summary>
    bool canPassWhenDraw(Vector2 begin, Vector2 end)
    {
        if (blockLine && !blockLine.SceneObject.ActiveSelf) blockLine.SceneObject.SetActive(true);
        var hits = Runtime.Current.Physics.RaycastAll(begin, end - begin, Vector2.Distance(begin, end), PhysicsWorld.DefaultRaycastLayers);
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (ReferenceEquals(obj, mousePointer) || obj.Name.Contains("Drawing") || obj.GetComponent<Target>()) continue;
            return false;
        }
        return true;
    }

    void setBlockLine(Vector3 begin, Vector3 end)
    {
        if (!blockLine) return;
        blockLine.PositionCount = 2;
        blockLine.SetPosition(0, begin);
        blockLine.SetPosition(1, end);
    }

    void setBlockLineVisiable(bool visible) => blockLine.Live()?.SceneObject.SetActive(visible);

    /// <summary>
    /// The closed outline around a centre line: for each vertex but the last, an offset of half the width
    /// along the normal of its segment to the next, plus side appended and minus side prepended.
    /// </summary>
    void BuildOutline(List<Vector2> v, bool reuseLastAngle)
    {
        int n = v.Count;
        for (int i = 0; i <= n - 2; i++)
        {
            if (!(reuseLastAngle && i == n - 2))
                colliderAngle = MathF.Atan2(v[i].Y - v[i + 1].Y, v[i].X - v[i + 1].X) + QuarterTurn;
            float t = n - 2 > 0 ? Mathf.Clamp01(i / (float)(n - 2)) : 0f;
            float h = 0.5f * (widthStart + (widthEnd - widthStart) * t);
            var offset = new Vector2(MathF.Cos(colliderAngle), MathF.Sin(colliderAngle)) * h;
            newVerticies2.Add(v[i] + offset);
            newVerticies2.Insert(0, v[i] - offset);
        }
    }

    Vector2 PenXY { get { var p = mousePointer.Transform.Position; return new Vector2(p.X, p.Y); } }

    void MovePen(Vector2 world)
    {
        var t = mousePointer.Transform;
        t.Position = new Vector3(world.X, world.Y, t.Position.Z);
        var body = mousePointer.GetComponent<Rigidbody2D>();
        if (body) body.Velocity = Vector2.Zero;
    }

    static float CameraZ => Camera.Main is { } cam ? cam.Transform.Position.Z : 0f;
}
