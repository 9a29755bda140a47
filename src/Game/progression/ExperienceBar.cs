using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The shop level in the top bar: a golden star with the level number and a bar that fills toward the next level.
/// The bar glides to each new value a hundredth per physics step; a full bar puts a pulsing mark on the star, and a
/// tap on the star then opens the level-up letter (<see cref="ShopUpgrader"/>).
/// </summary>
public sealed class ExperienceBar : Component
{
    /// <summary>What an empty and a full bar show (the ends of the groove are round).</summary>
    public const float EmptyValue = 0.08f;
    public const float FullValue = 0.91f;
    public const float StepPerFixedStep = 0.01f;

    public Slider? ExpFill;
    public Label? LevelLabel;
    /// <summary>The mark shown on the star while the bakery can level up.</summary>
    public GameObject? ReadyMark;
    public float TargetExp;
    public float fakeValue;
    public bool UpdateExp;

    private bool _started;

    /// <summary>The slider value drawn for a progress fraction.</summary>
    public static float Drawn(float fraction) => EmptyValue + (FullValue - EmptyValue) * fraction;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        TargetExp = fakeValue = ShopExperience.GetRangeValue();
        Draw();
        WriteLevel();
        ShopExperience.OnExperienceChanged += ExperienceChanged;
        ShopExperience.OnShopLevelChanged += LevelChanged;
        ShopExperience.OnReadyToEvolve += ReadyToEvolve;
    }

    protected override void OnDestroy()
    {
        if (!_started) return;
        ShopExperience.OnExperienceChanged -= ExperienceChanged;
        ShopExperience.OnShopLevelChanged -= LevelChanged;
        ShopExperience.OnReadyToEvolve -= ReadyToEvolve;
    }

    private void ExperienceChanged(float quantity)
    {
        TargetExp = ShopExperience.GetRangeValue();
        UpdateExp = true;
        ShowReady();
    }

    private void LevelChanged(float level)
    {
        ExperienceChanged(0f);
        WriteLevel();
    }

    // The bar itself shows the fullness; the mark follows CanLevelUp.
    private void ReadyToEvolve(float level) => ShowReady();

    private void ShowReady() => ReadyMark?.SetActive(ShopExperience.CanLevelUp && !ShopExperience.AtLastLevel);

    protected override void FixedUpdate()
    {
        if (!UpdateExp) return;
        if (MathF.Abs(fakeValue - TargetExp) < 1e-4f)
        {
            fakeValue = TargetExp;
            UpdateExp = false;
            Draw();
            return;
        }
        fakeValue += Math.Clamp(TargetExp - fakeValue, -StepPerFixedStep, StepPerFixedStep);
        Draw();
    }

    private void Draw() => ExpFill?.SetValueWithoutNotify(Drawn(fakeValue));

    private void WriteLevel()
    {
        LevelLabel?.UpdateText(ShopExperience.CurrentLevel.ToString(CultureInfo.InvariantCulture));
        ShowReady();
    }

    /// <summary>The star was tapped: the letter opens while there is a level to take.</summary>
    public void OnStarTapped()
    {
        if (ShopExperience.CanLevelUp && !ShopExperience.AtLastLevel) ShopUpgrader.instance?.Open();
    }

    /// <summary>Levels the bakery up (the letter's button).</summary>
    public static bool TryEvolve() => ShopExperience.TryLevelUp();
}
