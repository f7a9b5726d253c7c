using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Frame.Effects;

/// <summary>
/// A burst of small UI sprites that fly out from this element's centre, spin and fade, then are removed.
/// Lifecycle: no hooks; <see cref="Play"/> makes the pieces under this object, so they and their tweens die
/// with it (switching the object off hides a burst in flight). Distances in reference pixels, times in seconds.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    /// <summary>Sprite names the pieces pick from in turn (missing sprites draw as tinted squares).</summary>
    public List<string> sprites = new() { "icon/star", "ui/circle" };
    public List<Color> colours = new() { Color.Hex("#FFD24A"), Color.Hex("#F0645A"), Color.Hex("#4CC26B"), Color.Hex("#4FA8E8"), Color.Hex("#FFB23F") };
    public int count = 24;
    /// <summary>Reference pixels a piece flies, at most.</summary>
    public float radius = 520f;
    /// <summary>Side of one piece in reference pixels.</summary>
    public float pieceSize = 46f;
    public float seconds = 1.1f;

    /// <summary>Pieces alive now.</summary>
    public int LivePieces => Transform.Children.Count(c => c.SceneObject);

    public void Play()
    {
        SceneObject.SetActive(true);
        for (int i = 0; i < count; i++)
        {
            var piece = SceneObject.CreateUI("Piece", Transform);
            var rt = piece.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = new Vector2(pieceSize, pieceSize) * Rand.Range(0.6f, 1.2f);
            rt.AnchoredPosition = Vector2.Zero;
            var img = piece.AddComponent<Image>();
            string name = sprites.Count > 0 ? sprites[i % sprites.Count] : null;
            img.Sprite = name is not null && Runtime.Current.Assets.HasSprite(name) ? Resources.Sprite(name) : null;
            img.Color = colours.Count > 0 ? colours[i % colours.Count] : Color.White;
            img.RaycastTarget = false;
            float angle = (i + Rand.Range(0f, 0.8f)) / count * MathF.Tau;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * Rand.Range(0.55f, 1f);
            rt.TweenAnchorPos(to, seconds).SetEase(Ease.OutQuad).SetLink(this);
            piece.Transform.TweenRotateLocal(new Vector3(0, 0, Rand.Range(-360f, 360f)), seconds, RotateMode.Beyond360).SetLink(this);
            img.TweenFade(0f, seconds).SetEase(Ease.InQuad).SetLink(this).OnComplete(() => SceneObject.Destroy(piece));
        }
    }
}
