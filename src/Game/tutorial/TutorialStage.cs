namespace Brindlewood;

/// <summary>Which part of the guided first run is under way, for <see cref="TutorialManager.SetStage"/>.</summary>
public enum TutorialStage
{
    /// <summary>Everything is done: the normal game.</summary>
    Over,
    /// <summary>Nothing is done yet: the intro (and with it every later stage) is still to come.</summary>
    Intro,
    /// <summary>The intro is done; the first serving lesson runs.</summary>
    First,
    Second,
    Ranking,
    Book,
}
