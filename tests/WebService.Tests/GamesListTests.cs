/*
 * Checks the public games list and the pictures it points to, as a client sees them over HTTP. The
 * list lives in a file in the service's data folder, so a test can rewrite that file while the
 * service runs and ask again. Each test starts a service with a new folder, which is why the first
 * one sees the sample list.
 */
using System.Net;
using System.Text.Json;

namespace Brindlewood.WebService.Tests;

public sealed class GamesListTests
{
    [Fact]
    public async Task The_first_start_serves_the_sample_list_with_pictures_from_the_service_itself()
    {
        await using var service = await RunningService.StartAsync();
        var json = await service.Client.GetStringAsync("/api/game/");
        var games = JsonDocument.Parse(json).RootElement.GetProperty("games").EnumerateArray().ToList();
        Assert.Contains(games, g => g.GetProperty("name").GetString() == ServiceOptions.DefaultGameName);
        Assert.True(games.Count > 2);
        // The list must go out with {base} already replaced; the loop then checks that each icon
        // address starts with the service's own address and really yields a PNG.
        Assert.DoesNotContain("{base}", json);
        foreach (var game in games)
        {
            var icon = game.GetProperty("storeIcon").GetString()!;
            Assert.StartsWith(service.Address + "/media/", icon);
            var picture = await service.Client.GetAsync(icon);
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
            Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        }
    }

    [Fact]
    public async Task A_broken_list_is_not_served_and_a_mended_one_is_read_again()
    {
        await using var service = await RunningService.StartAsync();
        var path = Path.Combine(service.Options.DataDirectory, GamesList.FileName);
        await File.WriteAllTextAsync(path, """{"games": [ {"name": "Half""");
        // The write times are set by hand, a day apart for the two versions, so the second is seen
        // as newer even if both writes fall within one tick of the file system's clock.
        File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await service.Client.GetAsync("/api/game/")).StatusCode);

        await File.WriteAllTextAsync(path, """{"games": [ {"name": "Only One", "pk": 7, "secret": "not passed on"} ]}""");
        File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        var json = await service.Client.GetStringAsync("/api/game/");
        Assert.Contains("Only One", json);
        // Fields the service does not know are dropped from the reply, so a note in the file does
        // not reach players.
        Assert.DoesNotContain("secret", json);
    }

    /// <summary>
    /// The slash is written as %2F so that the client sends the dots as they are instead of
    /// resolving them away. The two plain names try files without leaving the folder.
    /// </summary>
    [Theory]
    [InlineData("..%2Fcodes.db")]
    [InlineData("codes.db")]
    [InlineData("thimble-icon.svg")]
    [InlineData("..%2F..%2Fetc%2Fpasswd.png")]
    public async Task Only_pictures_of_the_media_folder_are_served(string name)
    {
        await using var service = await RunningService.StartAsync();
        Assert.Equal(HttpStatusCode.NotFound, (await service.Client.GetAsync("/media/" + name)).StatusCode);
    }
}
