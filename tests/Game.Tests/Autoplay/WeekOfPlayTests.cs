using Brindlewood.Testing;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>A simulated day of play, morning and evening, as the built-in player lives it; the week runs in the benchmark project.</summary>
public class WeekOfPlayTests
{
    [Fact]
    public void AFirstDayFromAFreshInstallPlaysTheIntroAndTheBakeryAndAnExportedSavePlaysOnInAFreshStore()
    {
        using var week = new WeekOfPlay(seed: 5).Run(days: 1, minutesPerSession: 4);
        Assert.Empty(week.Failures);
        var day = Assert.Single(week.Days);
        var table = week.Table() + week.Coverage();
        Assert.True(day.CoinsEarned > 0, table);
        Assert.True(day.Probed["served"] > 0, table);
        Assert.Equal(day.CoinsAtStart + day.CoinsEarned - day.CoinsSpent, day.CoinsAtEnd);
        // The first evening's session always exports the save; it is imported into a fresh store and played on.
        Assert.True(week.Imports > 0, table);
        foreach (var feature in new[]
                 {
                     WeekOfPlay.Feature.Intro, WeekOfPlay.Feature.LineKitchen0, WeekOfPlay.Feature.Bell,
                     WeekOfPlay.Feature.LevelUp, WeekOfPlay.Feature.Settings, WeekOfPlay.Feature.LanguageChanged,
                     WeekOfPlay.Feature.ExportImport,
                 })
            Assert.True(day.Used.Contains(feature), feature + " was never reached:\n" + table);
    }
}
