using System.Collections;

namespace Engine.Core;

/// <summary>A part of a scene object. Destroyed with its object, or on its own through <see cref="SceneObject.Destroy"/>.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject owner;

    public SceneObject SceneObject => owner;
    public Transform Transform => owner.transform;
    /// <summary>The object's transform when it is a UI object, otherwise null.</summary>
    public RectTransform RectTransform => owner.transform as RectTransform;
    public string Name { get => owner.Name; set => owner.Name = value; }
    public string Tag { get => owner.Tag; set => owner.Tag = value; }
    public bool CompareTag(string tag) => owner.Tag == tag;

    public T GetComponent<T>() where T : class => owner.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";
}
