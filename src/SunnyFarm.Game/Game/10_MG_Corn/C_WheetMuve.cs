namespace SunnyFarm.Game.Levels.Corn;

/// <summary>A sheaf of the harvest, carried into the basket; it can be picked up only once the harvest is in.</summary>
public sealed class C_WheetMuve : C_ButtleMilk
{
    public override void f_Init()
    {
        // Let go, it is tested once: in the basket it stays, else it goes back.
        m_rayDrag = false;
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        f_ActivCollider(false);
    }

    /// <summary>No hint of its own: the harvester shows one when the sheaves may be carried.</summary>
    public override void f_SetHelp()
    {
    }
}
