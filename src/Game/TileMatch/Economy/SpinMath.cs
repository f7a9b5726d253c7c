namespace Mosaro;

/// <summary>The lucky wheel's arithmetic: slot of a weighted pick, the turn to a slot and the tick sectors. Angles in degrees.</summary>
public static class SpinMath
{
    /// <summary>Degrees per slot of the eight-slot wheel.</summary>
    public const float SlotDegrees = 45f;

    /// <summary>
    /// The slot a weighted pick lands on: weight j (pick j + 1) selects slot j + 1 and the eighth weight
    /// (pick 8) slot 0, as the wheel's art is laid out; a pick of 0 (no weight held the roll) is slot 0.
    /// </summary>
    public static int SlotForPick(int pick) => pick == 8 ? 0 : pick;

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>
    /// The signed turn from <paramref name="startAngle"/> to rest on <paramref name="slot"/>: toward
    /// 45 × slot − 1800, brought one full turn toward zero, so the wheel turns clockwise by 1440 + s − 45 × slot
    /// (between 1125 and 1800 degrees for the slots 0 to 7).
    /// </summary>
    public static float TurnTo(float startAngle, int slot)
    {
        float s = Normalize(startAngle);
        float change = SlotDegrees * slot - 1800f - s;
        if (MathF.Abs(change) > 180f) change += 360f;
        return change;
    }

    /// <summary>The 45-degree sector (0 to 7) an angle lies in.</summary>
    public static int Sector(float angle) => Math.Clamp((int)MathF.Floor(Normalize(angle) / SlotDegrees), 0, 7);
}
