using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Hosting;

/// <summary>One quad the recording renderer saw, with the clip that was set for it.</summary>
public readonly record struct RecordedQuad(ITexture Texture, Matrix3x2 Transform, RectF Uv, Color Tint, RectF? Clip);
