namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// What drawing one frame cost: the draw list's length, the draw calls, the quads (of them drawn without blending),
/// the renderers drawn (those under a picture hiding the whole view are skipped), and the overdraw (pixels filled
/// per view pixel, the clear included).
/// </summary>
public readonly record struct FrameStats(int Renderers, int DrawCalls, int Quads, int Drawn = 0, int OpaqueQuads = 0, double Overdraw = 0);
