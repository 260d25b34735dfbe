using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.DuckSwim;

/// <summary>A racing duck: it swims with a wake behind it while it moves, and quacks when the child's answer pushes it on.</summary>
public sealed class C_DuckSwim : A_Racer
{
    public ParticleSystem mp_particle = null!;
    public ParticleSystem mp_render = null!;
    public SpriteRenderer ms_water = null!;

    /// <summary>The water over the duck's belly and its ripple, drawn just in front of the duck (behind the next lane's duck).</summary>
    public SpriteRenderer? ms_waterline;
    public SpriteRenderer? ms_ripple;

    /// <summary>The waterline's order over the duck's lane order: above every part of the duck.</summary>
    public const int WaterlineOver = 14;

    /// <summary>The wake's emission: on while the duck moves.</summary>
    public bool me_emmision
    {
        get => mp_particle.EmissionEnabled;
        set => mp_particle.EmissionEnabled = value;
    }

    protected override (int X, int Y) f_Cheer() => (EffectId.DuckQuacks, EffectId.DuckQuacksEnd);

    protected override void f_Wake(bool _on) => me_emmision = _on;

    protected override void f_Lane(int _order)
    {
        if (ms_waterline is not null)
        {
            ms_waterline.SortingOrder = _order + WaterlineOver;
            ms_waterline.Color = DuckSwimScene.WaterAt(Transform.LocalPosition.Y + ms_waterline.Transform.LocalPosition.Y);
        }

        if (ms_ripple is not null)
        {
            ms_ripple.SortingOrder = _order + WaterlineOver + 1;
        }
    }

    protected override void f_ComeIn(bool _start)
    {
        if (_start)
        {
            me_emmision = true;
            return;
        }

        // Once in the water the wake is drawn on it, below the ducks.
        mp_render.SortingOrder = ms_water.SortingOrder;
        me_emmision = false;
    }
}
