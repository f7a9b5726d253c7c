/*
 * Turns the state gathered during a drag (clone, its body and collider, newVerticies) into a
 * physical object. Update calls onTouchUp last, after press and hold. For a begun stroke,
 * makeLinePhysics builds the outline, mass and centre of mass, and must run before the vertex
 * count is tested because it adds the release point. makeAPoint works from its own template and
 * needs none of that state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Pelmo.Drawing;

// The release: a finished line, a point for a tap or a too-short stroke, and the manager switching off.
public sealed partial class DrawingManager
{
    void onTouchUp()
    {
        FreezeMoving.freeze = false;
        setBlockLineVisiable(false);
        if (canDraw && isBeginDrawOnTouch)
        {
            var penCollider = mousePointer.GetComponent<CircleCollider2D>();
            if (penCollider) penCollider.IsTrigger = true;
            makeLinePhysics();
            clone.Layer = PhysicsLayers.NameToLayer("Drawing");
            // CreateStroke refills newVerticies_ with one point but leaves posCount alone, so a
            // stale index here would run past that list on the next stroke.
            posCount = 0;
            // The press and release points make two vertices, so fewer than three means the drag
            // added no sample.
            if (newVerticies.Count < 3 || (widthStart == 0 && widthEnd == 0))
            {
                cloneNumber--;
                SceneObject.Destroy(clone);
                clone = null;
                var pen = PenXY;
                makeAPoint(new Vector3(pen.X, pen.Y, 0));
            }
        }
        else if (canDraw)
        {
            // Returning early keeps this object active, so the player can still draw after a tap.
            var at = Pointer.WorldPosition;
            makeAPoint(new Vector3(at.X, at.Y, 0));
            return;
        }
        FreezeMoving.freeze = false;
        if (!fixedPosition && clone) clone.AddComponent<FreezeMoving>();
        else if (pathRigidbody) pathRigidbody.BodyType = RigidbodyType2D.Static;
        SceneObject.SetActive(false);
    }

    void makeLinePhysics()
    {
        pathPolygonCollider.IsTrigger = false;
        newVerticies.Add(PenXY);
        int n = newVerticies.Count;
        newVerticies2.Clear();
        // The release point may coincide with the last sample and give no usable direction, so the
        // final segment keeps the previous angle. Four vertices give six outline points.
        BuildOutline(newVerticies, reuseLastAngle: true);
        pathPolygonCollider.Points = new List<Vector2>(newVerticies2);
        pathPolygonCollider.Material = material;
        // Passing n - 1 leaves the release point out of both the weighting and the mass.
        CalculatesPrevCenterOfMassAndMass(n - 1);
        if (dynamicMass) pathRigidbody.Mass *= massScale;
        else pathRigidbody.Mass = massScale;
        // The count stays zero when there is no segment to weigh.
        if (centerOfMassCount > 0) centerOfMass /= centerOfMassCount;
        if (n >= 3 && (widthStart != 0 || widthEnd != 0)) pathRigidbody.CenterOfMass = centerOfMass;
        if (showMassCenter && massCenter)
        {
            massCenterClone = SceneObject.Instantiate(massCenter, clone.Transform);
            massCenterClone.Transform.LocalPosition = new Vector3(centerOfMass, 0);
        }
        pathRigidbody.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// Weighs each drawn segment's midpoint by its length in hundredths (plus one) toward the centre of
    /// mass, and adds one mass unit per drawn vertex. <paramref name="count"/> is the number of drawn vertices.
    /// </summary>
    void CalculatesPrevCenterOfMassAndMass(float count)
    {
        var v = newVerticies;
        for (int i = 0; i + 1 < (int)count; i++)
        {
            float length = Vector2.Distance(v[i], v[i + 1]) * massCenterPrecision;
            var middle = (v[i] + v[i + 1]) / 2;
            // A segment of 0.125 units at precision 100 gives 12.5, so it counts 13 times.
            int times = (int)MathF.Floor(length) + 1;
            centerOfMass += middle * times;
            centerOfMassCount += times;
        }
        if (dynamicMass && v.Count >= 3) pathRigidbody.Mass += count;
    }

    void makeAPoint(Vector3 position)
    {
        if (!pointTemplate) return;
        var point = SceneObject.Instantiate(pointTemplate, position, 0f);
        var sprite = point.GetComponent<SpriteRenderer>();
        if (sprite) sprite.Color = colorStart;
        var body = point.GetComponent<Rigidbody2D>();
        if (body)
        {
            // Auto mass is on only while the mass is read, then the scaled value is stored as a
            // fixed mass.
            body.UseAutoMass = true;
            float mass = body.Mass;
            body.UseAutoMass = false;
            body.Mass = mass * (Adjustment.instance.Live()?.lineMass ?? 1f);
        }
        var collider = point.GetComponent<Collider2D>();
        if (collider) collider.Material = material;
    }
}
