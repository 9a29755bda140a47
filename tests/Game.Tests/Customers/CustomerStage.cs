using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Game.Tests.Art;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// A bare stage for customers: a headless host with a camera and the game's art, no bakery around it, so a
/// test can build customers with the game's own builder, step them and take their picture.
/// </summary>
internal sealed class CustomerStage : IDisposable
{
    public const string SceneName = "CustomerStage";

    public CustomerStage(float viewHeight = 1920f, Vector2? cameraCentre = null, int width = 1080, int height = 1920, string? artRoot = null)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Runtime.Services.Set<Engine.Storage.IKeyStore>(new Engine.Storage.MemoryKeyStore());
        GameServices.BindRandom(Host.Runtime, 1234);
        Art = new ArtLibrary(artRoot ?? ArtComposer.FindArtRoot(), new ScreenLayout(width, height).Scale * 1920f / viewHeight);
        Sprites = new ArtSprites(Art, Host.Textures);
        Code = new CodeArt(Art, Host.Textures);
        Host.Runtime.Scenes.Register(SceneName, scene =>
        {
            var cam = new GameObject("Main Camera", scene);
            cam.AddComponent(new Camera { ViewHeight = viewHeight, Background = Color.FromHex("#FFF1D6") });
            cam.Transform.LocalPosition = cameraCentre ?? new Vector2(viewHeight * 9f / 32f, viewHeight / 2f);
        });
        Scene = Host.Runtime.Scenes.LoadScene(SceneName);
    }

    public HeadlessHost Host { get; }
    public ArtLibrary Art { get; }
    public ArtSprites Sprites { get; }
    public CodeArt Code { get; }
    public Scene Scene { get; }

    /// <summary>The ids in the game's order: the regulars, the shy visitor, then the critic.</summary>
    public static readonly int[] Ids = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15, -1];

    public ClientCharacter Add(int kitchen, int id, Vector2 feet, float scale = ClientCharacterBuilder.CharacterScale)
    {
        var c = ClientCharacterBuilder.Create(kitchen, id, Code, scene: Scene)
            ?? throw new InvalidOperationException("customer " + id + " of kitchen " + kitchen + " was not built");
        c.Transform.LocalPosition = feet;
        c.Transform.LocalScale = new Vector2(scale, scale);
        return c;
    }

    public void Run(double seconds) => Host.RunFor(seconds, 1.0 / 60.0);

    public void Dispose()
    {
        Host.Dispose();
        Art.Dispose();
    }
}
