namespace Engine.Rendering;

/// <summary>Something drawn in the world by a camera, sorted by layer, order in layer, then z and hierarchy order.</summary>
public interface IWorldDrawable
{
    string SortingLayerName { get; }
    int SortingOrder { get; }
    bool IsVisible { get; }
    Core.Transform Transform { get; }
    void Draw(IGraphics g, WorldView view);
}
