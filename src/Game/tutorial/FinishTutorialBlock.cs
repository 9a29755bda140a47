using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Finishes a lesson by its number: 0 the intro, 1 the first serving, 2 the cookbook, 3 the rank, 4 the bell.</summary>
public sealed class FinishTutorialBlock : Component
{
    protected override bool WantsTicks => false;

    public void EndStep(int index) => End(index);

    public static void End(int index)
    {
        switch (index)
        {
            case 0: TutorialManager.FinishTutorial(); break;
            case 1: TutorialManager.FinishFirstTutorial(); break;
            case 2: TutorialManager.FinishBookTutorial(); break;
            case 3: TutorialManager.FinishRankTutorial(); break;
            case 4: TutorialManager.FinishBellTutorial(); break;
        }
    }
}
