namespace SunnyFarm.Engine;

/// <summary>Something drawn: a sorting layer and order; drawn while enabled and active in the hierarchy.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool IsVisible => IsActiveAndEnabled;
}
