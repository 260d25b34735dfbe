using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sky: a breathing sun and clouds that drift across, driven every frame.</summary>
public sealed class C_Sky : Component
{
    public C_Sun? c_sun;
    public C_Cloud[] c_cloud = [];

    protected override void Start()
    {
        c_sun?.f_Reset();
        foreach (var cloud in c_cloud)
        {
            cloud.f_Init();
        }
    }

    protected override void Update()
    {
        c_sun?.f_Work();
        foreach (var cloud in c_cloud)
        {
            cloud.f_Work();
        }
    }
}
