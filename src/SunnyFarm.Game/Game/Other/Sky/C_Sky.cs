using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sky: a breathing sun and clouds that drift across, driven every frame.</summary>
public sealed class C_Sky : Component
{
    public C_Sun? c_sun;
    public C_Cloud[] c_cloud = [];

    /// <summary>The sun's x as the scene placed it, in the sky's space.</summary>
    public float m_sunX;

    protected override void Start()
    {
        c_sun?.f_Reset();
        foreach (var cloud in c_cloud)
        {
            cloud.f_Init();
        }
    }

    /// <summary>
    /// Keeps the sun inside a narrow screen: it stands where the scene placed it, or further left so that its middle
    /// is <paramref name="_margin"/> inside the right edge at <paramref name="_right"/> (a sky centred on the screen).
    /// </summary>
    public void f_FitSun(float _right, float _margin = 0.32f)
    {
        if (c_sun is null)
        {
            return;
        }

        var t = c_sun.Transform;
        t.LocalPosition = new Vector3(MathF.Min(m_sunX, _right - _margin), t.LocalPosition.Y, t.LocalPosition.Z);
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
