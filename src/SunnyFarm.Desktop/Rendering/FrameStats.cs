using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;
using EColor = SunnyFarm.Engine.Color;
using Matrix = Microsoft.Xna.Framework.Matrix;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using Vertex = Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// What drawing one frame cost: the draw list's length, the draw calls, the quads (of them drawn without blending),
/// the renderers drawn (those under a picture hiding the whole view are skipped), and the overdraw (pixels filled
/// per view pixel, the clear included).
/// </summary>
public readonly record struct FrameStats(int Renderers, int DrawCalls, int Quads, int Drawn = 0, int OpaqueQuads = 0, double Overdraw = 0);
