using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// A customer's body and face, put together from its parts by <see cref="ClientCharacterBuilder"/>. The
/// animator moves the parts (hops, breathing, droops) and picks the face at the start of each state; this
/// component swaps the face parts and blinks the open eyes every two to six seconds. It knows nothing of
/// orders or the queue: the customer's game side (<c>Client</c>) sits beside it on the same object.
/// </summary>
public sealed class ClientCharacter : Component
{
    public const float BlinkSeconds = 0.12f;
    public const float BlinkMinGap = 2f;
    public const float BlinkMaxGap = 6f;

    private readonly Dictionary<string, Transform> _parts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _groups = new(StringComparer.Ordinal);
    private Random _blinkRandom = new(1);
    private float _nextBlink = 3f;
    private float _blinkLeft;

    /// <summary>The kitchen whose customers this one belongs to (0 or 1).</summary>
    public int Kitchen { get; internal set; }
    /// <summary>The customer's id (eClients): -1 the critic, 0 to 13 and 15 the regulars.</summary>
    public int Id { get; internal set; }
    public CustomerLayout Layout { get; internal set; } = null!;
    /// <summary>The art folder the parts came from (customers/kitchen{k}/client_{id}).</summary>
    public string ArtFolder { get; internal set; } = "";
    /// <summary>True when the kitchen has no drawing of its own and the first kitchen's parts stand in, tinted for dusk.</summary>
    public bool IsStandIn { get; internal set; }
    public Animator Animator { get; internal set; } = null!;
    public ClientFace Face { get; private set; }
    public bool EyesClosed { get; private set; }

    /// <summary>Height of the customer's box in its own units (ears included); hops and droops are sized from it.</summary>
    public float Height => Layout.Box.Height;

    public string DisplayName => Layout.Name;

    /// <summary>A part by its layout name ("head", "ear_left", "eyes_happy"), or null when this customer has none.</summary>
    public Transform? Part(string name) => _parts.GetValueOrDefault(name);

    /// <summary>The part of a swap group that shows now (eyes, mouth, brows), or null.</summary>
    public string? Showing(string group)
    {
        if (!_groups.TryGetValue(group, out var parts)) return null;
        foreach (var p in parts)
            if (p.ActiveSelf) return p.Name;
        return null;
    }

    /// <summary>Swaps to a face; showing the face already shown changes nothing (a blink goes on).</summary>
    public void ShowFace(ClientFace face)
    {
        if (face == Face) return;
        ApplyFace(face);
    }

    internal void ApplyFace(ClientFace face)
    {
        Face = face;
        EyesClosed = false;
        _blinkLeft = 0f;
        ShowIn("eyes", face switch
        {
            ClientFace.Happy => "eyes_happy",
            ClientFace.Sad => "eyes_sad",
            _ => "eyes_open",
        });
        ShowIn("mouth", face switch
        {
            ClientFace.Happy or ClientFace.Eager => "mouth_smile",
            ClientFace.Sad => "mouth_sad",
            _ => "mouth_neutral",
        });
        ShowIn("brows", face switch
        {
            ClientFace.Happy or ClientFace.Eager => "brows_raised",
            ClientFace.Sad => "brows_frown",
            _ => "brows_stern",
        });
    }

    internal void AddPart(PartLayout layout, Transform part)
    {
        _parts[layout.Name] = part;
        if (layout.Group.Length == 0) return;
        if (!_groups.TryGetValue(layout.Group, out var list)) _groups[layout.Group] = list = new List<GameObject>();
        list.Add(part.GameObject);
    }

    internal void SeedBlinks(int seed)
    {
        // Cosmetic only: its own generator, so blinking never moves the game's draws.
        _blinkRandom = new Random(seed);
        _nextBlink = NextGap();
    }

    protected override void OnEnable()
    {
        // A customer called back in starts with open eyes, whatever it was doing when it was hidden.
        if (EyesClosed) ApplyFace(Face);
    }

    protected override void Update()
    {
        if (Face is not (ClientFace.Rest or ClientFace.Eager)) return;
        var dt = Time.deltaTime;
        if (EyesClosed)
        {
            _blinkLeft -= dt;
            if (_blinkLeft > 0f) return;
            EyesClosed = false;
            ShowIn("eyes", "eyes_open");
            return;
        }
        _nextBlink -= dt;
        if (_nextBlink > 0f) return;
        EyesClosed = true;
        _blinkLeft = BlinkSeconds;
        _nextBlink = NextGap();
        ShowIn("eyes", "eyes_closed");
    }

    private float NextGap() => BlinkMinGap + (float)_blinkRandom.NextDouble() * (BlinkMaxGap - BlinkMinGap);

    private void ShowIn(string group, string name)
    {
        if (!_groups.TryGetValue(group, out var parts)) return;
        // A customer without that face part keeps the one it shows.
        var found = false;
        foreach (var p in parts) found |= string.Equals(p.Name, name, StringComparison.Ordinal);
        if (!found) return;
        foreach (var p in parts) p.SetActive(string.Equals(p.Name, name, StringComparison.Ordinal));
    }
}
