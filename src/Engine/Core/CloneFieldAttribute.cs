namespace Engine.Core;

/// <summary>
/// Marks a non-public field of a component that copies of the object take over. Public fields are
/// always copied; other fields start from the component's own initial values in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CloneFieldAttribute : Attribute { }
