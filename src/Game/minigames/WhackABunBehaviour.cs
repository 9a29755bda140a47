using System.Collections;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Whack-a-bun: every two seconds a bun pops out of a hole drawn at random; tap it before it sinks.</summary>
public sealed class WhackABunBehaviour : Component
{
    public const float PopInterval = 2f;
    public WhackABunHole[] holes = [];
    public bool gameOn = true;

    protected override void OnEnable()
    {
        foreach (var hole in holes) hole.DeactivateCollider();
        WhackABunHole.currentScore = 0;
        ArcadeScores.ShowScore(0);
        ArcadeScores.ShowBest(WhackABunHole.highScore);
        StartRoutine(PopUps());
    }

    private IEnumerator PopUps()
    {
        while (gameOn)
        {
            if (holes.Length > 0) holes[GameRandom.Range(0, holes.Length)].PopOut();
            yield return new WaitForSeconds(PopInterval);
        }
    }
}
