namespace Brindlewood;

/// <summary>
/// One thing the built-in player knows how to do (pass the splash, pick up coins, bake what the customer asked
/// for...). The player asks its skills in order every time its hand is free; the first that has something to do
/// does one step of it through the player's hand and says so. Each new screen or flow of the game teaches the
/// player one more skill.
/// </summary>
public interface IAutoPlaySkill
{
    /// <summary>Does one step of this skill's job if there is one now; true when it did (the player then pauses a moment).</summary>
    bool TryAct(AutoPlayer player);
}
