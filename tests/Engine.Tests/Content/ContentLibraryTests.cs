/*
 * Pins down how a content library answers a path: prefabs are built anew for each request, data is
 * built once and kept, and providers make content for whole path prefixes. Each test registers
 * small lambdas on a fresh library and then requests paths. Counters and lists written by those
 * lambdas show how often and in what order they ran. Failed requests are checked through a log
 * capture, which has to be opened before the requests it should see.
 */
using Brindlewood.Engine.Content;

namespace Brindlewood.Engine.Tests.Content;

public class ContentLibraryTests
{
    private sealed record Recipe(string Name);
    /// <summary>
    /// Keeps the path it was made with, so a test can tell which provider answered and what path it
    /// was handed.
    /// </summary>
    private sealed class Picture(string path) { public string Path { get; } = path; }

    [Fact]
    public void PrefabsAreBuiltUnderTheGivenParent()
    {
        var runtime = new Runtime();
        var library = new ContentLibrary();
        runtime.Services.Set(library);
        var built = 0;
        library.RegisterPrefab("Clients/ClientsPrefabs/Kitchen_0/Client_3", parent =>
        {
            built++;
            var bunny = new GameObject("Client_3", parent);
            _ = new GameObject("Face", bunny.Transform);
            return bunny;
        });

        var counter = new GameObject("Counter");
        // Current resolves to the library placed in the runtime's services, so this call and the
        // direct one below use the same registration and raise the same counter.
        var first = ContentLibrary.Current.Instantiate("Clients/ClientsPrefabs/Kitchen_0/Client_3", counter.Transform);
        var second = library.Instantiate("Clients/ClientsPrefabs/Kitchen_0/Client_3");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, built);
        Assert.Same(counter.Transform, first.Transform.Parent);
        // With no parent argument the builder receives null, so the object becomes a root in the
        // active scene.
        Assert.Null(second.Transform.Parent);
        Assert.Same(runtime.Scenes.ActiveScene, second.Scene);
        Assert.Equal(1, first.Transform.ChildCount);
        Assert.True(library.HasPrefab("Clients/ClientsPrefabs/Kitchen_0/Client_3"));
    }

    [Fact]
    public void DataIsBuiltOnFirstLoadOnlyAndShared()
    {
        var library = new ContentLibrary();
        var builds = 0;
        library.RegisterData("Food/RecipeData_0_1", () => { builds++; return new Recipe("Cinnamon roll"); });
        // Registering runs nothing; the counter first moves at the first Load.
        Assert.Equal(0, builds);

        var a = library.Load<Recipe>("Food/RecipeData_0_1");
        var b = library.Load<Recipe>("Food/RecipeData_0_1");
        Assert.True(library.TryLoad<Recipe>("Food/RecipeData_0_1", out var c));

        Assert.Equal("Cinnamon roll", a?.Name);
        // Recipe is a record, so Equal would also accept two separate builds. Same proves that one
        // instance is handed out.
        Assert.Same(a, b);
        Assert.Same(a, c);
        Assert.Equal(1, builds);
        Assert.Equal(new[] { "Food/RecipeData_0_1" }, library.DataPaths);
    }

    /// <summary>
    /// Six requests fail but only three warnings appear. Repeating a missing path adds nothing, and
    /// TryLoad reports its miss through the return value alone.
    /// </summary>
    [Fact]
    public void AMissingPathIsLoggedOnceAndLoadsAsNull()
    {
        new Runtime();
        var library = new ContentLibrary();
        library.RegisterData("Food/RecipeData_0_1", () => new Recipe("Bun"));
        library.RegisterPrefab("Popups/Shop", p => new GameObject("Shop", p));

        using var log = Log.Capture();
        // Lookup is case-sensitive: this differs from the registered path only in its capitals.
        Assert.Null(library.Load<Recipe>("food/recipedata_0_1"));
        Assert.Null(library.Load<Recipe>("food/recipedata_0_1"));
        Assert.Null(library.Instantiate("Popups/shop"));
        Assert.Null(library.Instantiate("Popups/shop"));
        // The path exists but holds another type, which counts as a miss and gets a message naming
        // both types.
        Assert.Null(library.Load<Picture>("Food/RecipeData_0_1"));
        Assert.False(library.TryLoad<Recipe>("Food/Nothing", out _));

        Assert.Equal(new[]
        {
            "Content not found: food/recipedata_0_1",
            "Content not found: Popups/shop",
            "Content not found: Food/RecipeData_0_1 (it holds Recipe, not Picture)",
        }, log.Messages);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    /// <summary>
    /// A provider is picked by prefix and by whether its type fits the request, so two of them may
    /// share a prefix when their types differ. The list named asked is filled by the two Picture
    /// providers only.
    /// </summary>
    [Fact]
    public void ProvidersAnswerTheirPrefixLongestFirstAndByType()
    {
        var library = new ContentLibrary();
        var asked = new List<string>();
        library.RegisterProvider("art/", path => { asked.Add("art " + path); return new Picture(path); });
        library.RegisterProvider("art/kitchen/", path =>
        {
            asked.Add("kitchen " + path);
            return path.EndsWith("oven", StringComparison.Ordinal) ? new Picture("drawn " + path) : null;
        });
        library.RegisterProvider("art/", path => "caption of " + path);

        Assert.Equal("drawn art/kitchen/oven", library.Load<Picture>("art/kitchen/oven")?.Path);
        // The kitchen provider has no sink, so the general art provider is asked next.
        Assert.Equal("art/kitchen/sink", library.Load<Picture>("art/kitchen/sink")?.Path);
        // A request for a string passes over both Picture providers, so asked gains no entry here.
        Assert.Equal("caption of art/kitchen/oven", library.Load<string>("art/kitchen/oven"));
        // Both art providers could satisfy object; the list checked next shows that the Picture
        // one, registered first, was asked.
        Assert.NotNull(library.Load<object>("art/bunny"));
        Assert.Equal(new[] { "kitchen art/kitchen/oven", "kitchen art/kitchen/sink", "art art/kitchen/sink", "art art/bunny" }, asked);

        using var log = Log.Capture();
        Assert.Null(library.Load<Picture>("sounds/bell"));
        // Prefixes are case-sensitive too, so Art/ does not reach the art provider. It is a second
        // distinct path, hence the two warnings.
        Assert.Null(library.Load<Picture>("Art/bunny"));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void AFamilyTellsThePathsItListsEachTimeItIsAskedAndNoneWhenItListsNone()
    {
        var library = new ContentLibrary();
        var pages = 2;
        // The lister closes over pages, so its answer follows the variable: 2 gives pages 0 and 1,
        // and 3 adds page 2.
        library.RegisterProvider("art/pages/", path => new Picture(path), () => [.. Enumerable.Range(0, pages).Select(i => "art/pages/" + i)]);
        library.RegisterProvider("art/", path => new Picture(path));

        // ToDictionary throws on a repeated key; it works here because each prefix is registered
        // once.
        var families = library.ProviderFamilies.ToDictionary(f => f.Prefix);
        Assert.Equal(["art/pages/0", "art/pages/1"], families["art/pages/"].Paths);
        Assert.Equal(typeof(Picture), families["art/pages/"].Type);
        // A family registered without a lister gives null rather than an empty list.
        Assert.Null(families["art/"].Paths);
        // The list is the family's own, asked again: a page added later is listed.
        pages = 3;
        Assert.Equal("art/pages/2", library.ProviderFamilies.Single(f => f.Prefix == "art/pages/").Paths![^1]);
    }

    [Fact]
    public void ABrokenBuilderOrProviderIsLoggedNotThrown()
    {
        new Runtime();
        var library = new ContentLibrary();
        var builds = 0;
        // The lambda has no return value to infer a type from, so the data type is spelled out.
        library.RegisterData<Recipe>("Food/Burnt", () => { builds++; throw new InvalidOperationException("burnt"); });
        library.RegisterPrefab("Popups/Broken", _ => throw new InvalidOperationException("no oven"));
        library.RegisterProvider<Picture>("art/", _ => throw new InvalidOperationException("no ink"));

        using var log = Log.Capture();
        Assert.Null(library.Load<Recipe>("Food/Burnt"));
        Assert.Null(library.Load<Recipe>("Food/Burnt"));
        Assert.Null(library.Instantiate("Popups/Broken"));
        Assert.Null(library.Load<Picture>("art/bunny"));

        // Two loads but one build: a failed build is remembered, and the builder is not run again.
        Assert.Equal(1, builds);
        Assert.True(log.Contains("burnt"));
        Assert.True(log.Contains("no oven"));
        Assert.True(log.Contains("no ink"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The three kinds of registration refuse the same malformed paths, such as one with a
    /// backslash or a leading slash. ThrowsAny also accepts exceptions derived from
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("Food\\RecipeData_0_1")]
    [InlineData("/Food/RecipeData_0_1")]
    [InlineData("")]
    public void BadPathsAreRefusedAtRegistration(string path)
    {
        var library = new ContentLibrary();
        Assert.ThrowsAny<ArgumentException>(() => library.RegisterData(path, () => new Recipe("x")));
        Assert.ThrowsAny<ArgumentException>(() => library.RegisterPrefab(path, p => new GameObject("x", p)));
        Assert.ThrowsAny<ArgumentException>(() => library.RegisterProvider(path, p => new Picture(p)));
    }

    [Fact]
    public void APathRegisteredTwiceIsRefused()
    {
        var library = new ContentLibrary();
        library.RegisterData("Food/A", () => new Recipe("a"));
        library.RegisterPrefab("Popups/A", p => new GameObject("a", p));
        library.RegisterProvider("art/", p => new Picture(p));
        Assert.Throws<InvalidOperationException>(() => library.RegisterData("Food/A", () => new Recipe("b")));
        Assert.Throws<InvalidOperationException>(() => library.RegisterPrefab("Popups/A", p => new GameObject("b", p)));
        // This clashes because prefix and type both match; the same prefix with a different type
        // is accepted, as the provider order test shows.
        Assert.Throws<InvalidOperationException>(() => library.RegisterProvider("art/", p => new Picture(p)));
    }
}
