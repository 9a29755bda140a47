/*
 * Animates the baker from named triggers and a speed value. SetTrigger changes the face through
 * Show or sets a hop or lean impulse, and Update fades those impulses while adding a steady bob
 * and breathing. Update writes position and scale afresh each time, working from the resting place
 * it took on its first run. Build creates the picture and fills the face table that Show reads.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The baker on a cooking stage. It answers the stage's named triggers ("Expression Happy", "Action Punch 1",
/// "Action Celebrate", ...) with a face and a springy move, and a float "speed" that sets how fast it bobs.
/// </summary>
public sealed class StageBunny : Component
{
    public Image? Body;
    public readonly Dictionary<MicroArt.Face, Sprite?> Faces = new();
    public float speed = 1f;
    private float _phase;
    private float _hop;
    private float _lean;
    private Vector2 _rest;
    private bool _restSet;

    /// <summary>The triggers heard since the stage opened, oldest first.</summary>
    public List<string> Heard { get; } = new();

    public MicroArt.Face Face { get; private set; }

    /// <summary>
    /// An unknown name is recorded but changes nothing. Both "Expression" and "Expressions" forms
    /// are matched because the oven stage sends the plural.
    /// </summary>
    public void SetTrigger(string name)
    {
        Heard.Add(name);
        switch (name)
        {
            case "Expression Happy" or "Expressions Happy": Show(MicroArt.Face.Happy); break;
            case "Expression Focus": Show(MicroArt.Face.Focus); break;
            case "Expression Worried": Show(MicroArt.Face.Worried); break;
            case "Expression Celebrate" or "Action Celebrate": Show(MicroArt.Face.Celebrate); _hop = 1f; break;
            case "Expressions Hot": Show(MicroArt.Face.Hot); _hop = 0.5f; break;
            case "Expressions Sad": Show(MicroArt.Face.Sad); break;
            case "Action Think": Show(MicroArt.Face.Think); break;
            case "Action Punch 1": _lean = -1f; break;
            case "Action Punch 2": _lean = 1f; break;
            case "Action Mix": _lean = 0.5f; break;
        }
    }

    public void SetFloat(string name, float value)
    {
        if (name == "speed") speed = value;
    }

    /// <summary>Back to the idle face, no triggers heard.</summary>
    public void Clear()
    {
        // A hop or lean in progress is not cut short here; Update lets it fade out.
        Heard.Clear();
        speed = 1f;
        Show(MicroArt.Face.Idle);
    }

    private void Show(MicroArt.Face face)
    {
        Face = face;
        // A face with no entry leaves the old picture up, although Face already holds the new
        // value.
        if (Body != null && Faces.TryGetValue(face, out var sprite)) Body.Sprite = sprite;
    }

    protected override void Update()
    {
        // Taken on the first update rather than at creation, so a position set in between becomes
        // the resting place. Later outside moves are overwritten below.
        if (!_restSet)
        {
            _rest = Transform.LocalPosition;
            _restSet = true;
        }
        var dt = Time.deltaTime;
        _phase += dt * speed * MathF.PI * 2f * 0.8f;
        // Falls by 2.5 a second, so a full hop of 1 lasts 0.4 seconds.
        _hop = MathF.Max(0f, _hop - dt * 2.5f);
        // At 60 frames a second this keeps 90% of the lean per frame. The floor of zero stops a
        // frame longer than a sixth of a second from flipping its direction.
        _lean *= MathF.Max(0f, 1f - dt * 6f);
        // The sine is 0 at both 1 and 0 and peaks at 0.5. A hop from 1 therefore rises to 60 and
        // returns, while "Expressions Hot", starting at 0.5, begins near the top and only falls.
        var hop = MathF.Sin(_hop * MathF.PI) * 60f;
        Transform.LocalPosition = _rest + new Vector2(_lean * 24f, -hop - MathF.Abs(MathF.Sin(_phase)) * 8f);
        var breathe = 1f + MathF.Sin(_phase) * 0.025f;
        // Keeps a mirrored baker mirrored; a zero scale counts as positive, since a sign of 0
        // would flatten the width to nothing.
        var sx = MathF.Sign(Transform.LocalScale.X == 0 ? 1 : Transform.LocalScale.X);
        // Width shrinks as height grows: a breathe of 1.025 gives a width of 0.975.
        Transform.LocalScale = new Vector2(sx * (2f - breathe), breathe);
    }

    public static StageBunny Build(Scene scene, Transform parent, CodeArt? art, Vector2 at, float height = 300f)
    {
        var image = KitchenKit.Pic("Bunny", scene, parent, art, "bunny_idle", MicroArt.Bunny(MicroArt.Face.Idle), at, new Vector2(height * 0.8f, height));
        var bunny = image.GameObject.AddComponent(new StageBunny { Body = image });
        // Gives each face its own entry, under names such as "bunny_happy", so Show finds a key
        // for whichever face is asked for.
        foreach (var face in Enum.GetValues<MicroArt.Face>())
            bunny.Faces[face] = KitchenKit.Sprite(art, "bunny_" + face.ToString().ToLowerInvariant(), MicroArt.Bunny(face));
        return bunny;
    }
}
