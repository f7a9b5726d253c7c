using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace Brivo;

/// <summary>
/// The red flash of a miss: a full-screen tint that comes in front of the scene, rises to alpha 0.5 and
/// falls back in 1 / <see cref="fadeSpeed"/> seconds, then removes its object.
/// Lifecycle: Awake takes the colour and starts the flash; Update replays it on key F (released).
/// </summary>
public sealed class Fader : Behaviour
{
    /// <summary>A flash is running.</summary>
    public static bool isFading;
    /// <summary>Flash progress per second (a flash lasts 1 / fadeSpeed s).</summary>
    public static float fadeSpeed = 4.5f;
    public Color startColor;

    SpriteRenderer Renderer => GetComponent<SpriteRenderer>();

    protected override void Awake()
    {
        isFading = false;
        Transform.Position = new Vector3(0, 0, 2);
        startColor = Renderer?.Color ?? Color.Clear;
        StartRoutine(fade());
    }

    protected override void Update()
    {
        if (Keyboard.WasReleased(Key.F)) StartRoutine(fade());
    }

    /// <summary>One flash; ends at once while another runs.</summary>
    public IEnumerator fade()
    {
        if (isFading) yield break;
        isFading = true;
        Transform.Position = new Vector3(0, 0, -2);
        SetAlpha(0);
        float t = 0;
        while (true)
        {
            t += Time.DeltaTime * fadeSpeed;
            float a = t <= 0.5f
                ? startColor.A + (0.5f - startColor.A) * Mathf.SmoothStep01(2f * t)
                : 0.5f + (startColor.A - 0.5f) * Mathf.SmoothStep01(2f * (t - 0.5f));
            SetAlpha(a);
            if (t >= 1f) break;
            yield return null;
        }
        isFading = false;
        Transform.Position = new Vector3(0, 0, 2);
        SetAlpha(0);
        SceneObject.Destroy(SceneObject);
    }

    void SetAlpha(float a)
    {
        var r = Renderer;
        if (r is not null) r.Color = new Color(startColor.R, startColor.G, startColor.B, a);
    }
}
