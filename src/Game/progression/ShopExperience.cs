using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The bakery's level (0 to 4) and the experience gathered within it, both in the save. Experience fills up to the
/// level's limit and waits there; levelling up (<see cref="TryLevelUp"/>, the one way to a new level) starts it
/// again from 0. Customers award it as they leave (<see cref="VisitAward"/>), as little stars flying to the bar.
/// </summary>
public static class ShopExperience
{
    public delegate void ExperienceShopEvent(float quantity);

    /// <summary>The points each level needs; five entries, so the level never passes 4.</summary>
    public static readonly float[] ExpLimits = [60f, 150f, 300f, 500f, 800f];

    /// <summary>A visit with every order right, and one with some right.</summary>
    public const int RightVisitExperience = 10;
    public const int PartVisitExperience = 5;
    public const int Particles = 5;
    public const float ParticleInterval = 0.1f;
    public const string IconPath = "reputationstar";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ExperienceShopEvent? OnExperienceChanged;
        public ExperienceShopEvent? OnReadyToEvolve;
        public ExperienceShopEvent? OnShopLevelChanged;
        public Sprite? ExperienceIcon;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event ExperienceShopEvent? OnExperienceChanged { add => S.OnExperienceChanged += value; remove => S.OnExperienceChanged -= value; }
    public static event ExperienceShopEvent? OnReadyToEvolve { add => S.OnReadyToEvolve += value; remove => S.OnReadyToEvolve -= value; }
    public static event ExperienceShopEvent? OnShopLevelChanged { add => S.OnShopLevelChanged += value; remove => S.OnShopLevelChanged -= value; }

    public static int CurrentLevel
    {
        get => Math.Clamp(BrindleSave.GetInt(IntKeys.shopLevel), 0, ExpLimits.Length - 1);
        set => BrindleSave.SetInt(IntKeys.shopLevel, value);
    }

    public static float CurrentLimit => ExpLimits[CurrentLevel];

    public static bool CanLevelUp => GetExperience() >= CurrentLimit;

    /// <summary>Whether the bakery is at its last level.</summary>
    public static bool AtLastLevel => CurrentLevel + 1 >= ExpLimits.Length;

    public static Sprite? ExperienceIcon
    {
        get => S.ExperienceIcon ??= CodeArt.Current?.FromSvg(IconPath, ExperienceArt.Star(96));
        set => S.ExperienceIcon = value;
    }

    public static float GetExperience()
    {
        var v = BrindleSave.GetFloat(FloatKeys.experience);
        return float.IsFinite(v) && v > 0f ? v : 0f;
    }

    /// <summary>The progress toward the next level, 0 to 1.</summary>
    public static float GetRangeValue() => Math.Clamp(GetExperience() / CurrentLimit, 0f, 1f);

    public static void AddExperience(float quantity)
    {
        var limit = CurrentLimit;
        var now = GetExperience() + quantity;
        if (now >= limit) now = limit;
        BrindleSave.SetFloat(FloatKeys.experience, now);
        S.OnExperienceChanged?.Invoke(now);
        if (now >= limit) S.OnReadyToEvolve?.Invoke(CurrentLevel);
    }

    public static bool TryLevelUp()
    {
        if (!CanLevelUp) return false;
        var level = CurrentLevel;
        if (level + 1 >= ExpLimits.Length) return false;
        CurrentLevel = level + 1;
        BrindleSave.SetFloat(FloatKeys.experience, 0f);
        S.OnShopLevelChanged?.Invoke(level + 1);
        S.OnExperienceChanged?.Invoke(0f);
        return true;
    }

    /// <summary>What a leaving customer awards: all orders right, some right, or none.</summary>
    public static int VisitAward(int correct, int total) =>
        total > 0 && correct >= total ? RightVisitExperience : correct > 0 ? PartVisitExperience : 0;

    /// <summary>Five stars fly from <paramref name="origin"/> to the bar, each adding a fifth of the award (the rest dropped).</summary>
    public static void SpawnExperience(int AmountToGive, Vector2 origin)
    {
        var share = AmountToGive / Particles;
        if (share <= 0) return;
        void Add() => AddExperience(share);
        if (ParticleManager.instance is { IsActiveAndEnabled: true } particles)
            particles.SpawnBunch(Particles, origin, ExperienceIcon, ParticleManager.eParticleTarget.experience, ParticleInterval, Add, Add, null);
        else
            for (var i = 0; i < Particles; i++) Add();
    }
}
