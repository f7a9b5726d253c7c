namespace Engine.Tweening;

/// <summary>
/// Shape of a tween's progress over time. "In" starts slow, "Out" ends slow, "InOut" does both;
/// Back overshoots, Elastic wobbles and Bounce rebounds past or short of the end before settling.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
