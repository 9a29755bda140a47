using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;

namespace Brindlewood;

/// <summary>The kitchen run's step sequence. <see cref="Kitchen"/> sits inside it because the bakery's own code says
/// "Kitchen" for its kitchen numbers everywhere; files that run steps import it with <c>using static</c>.</summary>
public static class KitchenSteps
{
    /// <summary>
    /// One kitchen run: a few steps, each a micro-game drawn without repeats from the recipe's list (Tap once the list
    /// is used up), each hosted by the cooking stage that fits it. Every step ends with its rank and a 1.7 s pause on the
    /// end-of-step screen; the run then counts its wrong answers, reports and destroys itself. A game that reports its
    /// end twice is counted once.
    /// </summary>
    public sealed class Kitchen : Component
    {
        public delegate void KitchenEvent(Kitchen kitchen);

        public List<eMicroTypes> avaiableMicroGames = new();
        public List<eMicroTypes> usedMicroGames = new();
        public eRank[] ranks = [];
        public MicroGame_Base? currentMicroGame;
        /// <summary>Where micro-games go when no stage hosts them.</summary>
        public GameObject? MicroGameScreen;
        public int TotalSteps = 3;
        public int CurrentStep;
        public int WrongAnswers;
        public event KitchenEvent? OnRecipeFinished;
        public WinnerUI? winnerUI;
        /// <summary>The stage that hosts a kind of game, or none (the game then runs bare on the screen).</summary>
        public Func<eMicroTypes, MiniController_Base?>? StageFor;
        /// <summary>The pause between steps, on the end-of-step screen.</summary>
        public const float StepPause = 1.7f;
        private bool _stepOpen;
        private bool _finished;

        public bool Running => !_finished && ranks.Length > 0;

        public void InitMicroGame(IReadOnlyList<eMicroTypes>? MicroGameList)
        {
            ranks = new eRank[TotalSteps];
            WrongAnswers = 0;
            if (MicroGameList == null)
            {
                Log.Error("[EMPTY LIST] Micro game list its empty when initializing the kitchen, check the scriptable recipe.");
                return;
            }
            avaiableMicroGames = new List<eMicroTypes>(MicroGameList);
            MoveNextStep();
        }

        public eMicroTypes GetNewGame() => KitchenRules.Draw(avaiableMicroGames, usedMicroGames, GameRandom.Draws);

        public void MoveNextStep()
        {
            if (currentMicroGame != null)
            {
                currentMicroGame.OnFailure -= MicroFail;
                currentMicroGame.OnPoint -= MicroPoint;
                currentMicroGame.OnFinish -= MicroEnded;
                GameObject.Destroy(currentMicroGame.GameObject);
                currentMicroGame = null;
            }
            var type = avaiableMicroGames.Count > 0 ? GetNewGame() : eMicroTypes.Tap;
            Log.Info(type.ToString());
            var stage = StageFor?.Invoke(type);
            // The bare screen shows only for a game without a stage (it would cover a stage's own window).
            MicroGameScreen?.SetActive(stage == null);
            var parent = stage?.MicroWindow?.Transform ?? MicroGameScreen?.Transform;
            var made = ContentLibrary.Current.Instantiate(MicroGameBuilder.PathPrefix + type, parent);
            currentMicroGame = made?.GetComponent<MicroGame_Base>();
            if (currentMicroGame == null) return;
            currentMicroGame.Controller = this;
            currentMicroGame.Banner = winnerUI?.Banner;
            currentMicroGame.OnFailure += MicroFail;
            currentMicroGame.OnPoint += MicroPoint;
            currentMicroGame.OnFinish += MicroEnded;
            _stepOpen = true;
            if (stage != null)
            {
                stage.Host(currentMicroGame);
                stage.Trigger();
            }
            else currentMicroGame.Init();
        }

        /// <summary>The stage of the step under way.</summary>
        public MiniController_Base? CurrentStage => currentMicroGame == null ? null : StageFor?.Invoke(currentMicroGame.Kind);

        public void MicroEnded(MicroGame_Base game)
        {
            if (!_stepOpen || game != currentMicroGame) return;
            _stepOpen = false;
            ranks[CurrentStep] = game.rank;
            // The stage's ending reads the result as a score out of ten.
            CurrentStage?.MicroEnded(StageScore(game));
            CheckStep();
        }

        /// <summary>A perfect step is ten; a missed one is more than nothing when some points were scored.</summary>
        public static float StageScore(MicroGame_Base game) => game.rank == eRank.S ? 10f : game.score > 0 ? 6f : 3f;

        // A step is judged once its game ends (MicroEnded); its single points and misses change nothing in the run.
        public void MicroPoint(MicroGame_Base game) { }

        public void MicroFail(MicroGame_Base game) { }

        public void CheckStep()
        {
            var rank = ranks[CurrentStep];
            CurrentStep += 1;
            Action next = CurrentStep < TotalSteps ? MoveNextStep : FinishKitchen;
            winnerUI?.ShowRank(rank);
            StartRoutine(EndScreenDelayed(next, rank));
        }

        private IEnumerator EndScreenDelayed(Action next, eRank rank)
        {
            yield return new WaitForSeconds(StepPause);
            winnerUI?.HideRank();
            if (winnerUI != null) winnerUI.EnableUI(next, (int)rank);
            else next();
        }

        public void FinishKitchen()
        {
            if (_finished) return;
            _finished = true;
            WrongAnswers = KitchenRules.WrongAnswers(ranks);
            OnRecipeFinished?.Invoke(this);
            if (currentMicroGame != null) GameObject.Destroy(currentMicroGame.GameObject);
            GameObject.Destroy(GameObject);
        }
    }
}
