namespace Pelmo.Drawing;

/// <summary>The collider kind of a stroke; drawing always runs with <see cref="Polygon_Collider"/>.</summary>
public enum ColliderTypeChoices
{
    Polygon_Collider = 0,
    Edge_Collider = 1,
}
