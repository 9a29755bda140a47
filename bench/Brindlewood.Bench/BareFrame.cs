/*
 * Supplies the baseline scene that MeasuredFrames times. Load runs once and fills the position and
 * velocity arrays along with the batch and texture; after that, each frame calls StepFrame, timed
 * as update, and then SubmitFrame, timed as submission. Both work over the same fixed arrays, so
 * the workload stays at a constant sprite count.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewood.Bench;

/// <summary>
/// The yardstick: what a plain MonoGame game costs on this machine. It clears the 1080x1920 target, moves a hundred
/// sprites and draws them through one SpriteBatch, then the frame is shown like the game's.
/// </summary>
internal sealed class BareFrame(int warmupFrames, int frames) : MeasuredFrames(warmupFrames, frames)
{
    private const int Count = 100;
    private readonly Vector2[] _position = new Vector2[Count];
    private readonly Vector2[] _velocity = new Vector2[Count];
    private SpriteBatch? _batch;
    private Texture2D? _sprite;

    protected override void Load()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        const int side = 96;
        var pixels = new Color[side * side];
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            var dx = x - side / 2f;
            var dy = y - side / 2f;
            // Squared distances avoid a root: with side 96 the limit is 2304, a radius of 48
            // pixels.
            var inside = dx * dx + dy * dy <= side * side / 4f;
            pixels[y * side + x] = inside ? new Color(240, 180, 90) : Color.Transparent;
        }
        _sprite = new Texture2D(GraphicsDevice, side, side);
        _sprite.SetData(pixels);
        for (var i = 0; i < Count; i++)
        {
            // Start values derive from the index alone, so each run begins with the same layout;
            // sprite 30 starts at x = 1110 % 1080 = 30.
            _position[i] = new Vector2(i * 37 % TargetWidth, i * 91 % TargetHeight);
            _velocity[i] = new Vector2(60 + i % 7 * 20, 40 + i % 5 * 30);
        }
    }

    protected override void StepFrame(double seconds)
    {
        var dt = (float)seconds;
        for (var i = 0; i < Count; i++)
        {
            var p = _position[i] + _velocity[i] * dt;
            // Tests the sprite's top-left corner, so the image can hang over the right and bottom
            // edges.
            if (p.X < 0 || p.X > TargetWidth) _velocity[i].X = -_velocity[i].X;
            if (p.Y < 0 || p.Y > TargetHeight) _velocity[i].Y = -_velocity[i].Y;
            _position[i] = p;
        }
    }

    protected override void SubmitFrame()
    {
        // The base class has already bound the render target, so this clears that and not the
        // window.
        GraphicsDevice.Clear(new Color(250, 236, 214));
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        // One shared texture lets the deferred batch group the sprites when End flushes them.
        for (var i = 0; i < Count; i++) _batch.Draw(_sprite, _position[i], Color.White);
        _batch.End();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            _sprite?.Dispose();
        }
        base.Dispose(disposing);
    }
}
