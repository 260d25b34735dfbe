using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Lifts an object's drawings above the end celebration's dimming (into the UI layer, keeping their order among
/// themselves) and puts them back where they were.
/// </summary>
public sealed class RendererLift
{
    private readonly List<(Renderer Renderer, int Layer, int Order)> _lifted = [];

    /// <summary>Lifts everything drawn below <paramref name="_go"/> (true) from order <paramref name="_base"/> up, or puts back what was lifted (false).</summary>
    public void f_Lift(GameObject _go, bool _lift, int _base = 5)
    {
        if (!_lift)
        {
            foreach (var (r, layer, order) in _lifted)
            {
                r.SortingLayer = layer;
                r.SortingOrder = order;
            }

            _lifted.Clear();
            return;
        }

        if (_lifted.Count > 0)
        {
            return;
        }

        var renderers = _go.GetComponentsInChildren<Renderer>(true);
        var lowest = renderers.Count == 0 ? 0 : renderers.Min(r => r.SortingOrder);
        foreach (var r in renderers)
        {
            _lifted.Add((r, r.SortingLayer, r.SortingOrder));
            r.SortingLayer = Layers.UI;
            r.SortingOrder = _base + (r.SortingOrder - lowest);
        }
    }
}
