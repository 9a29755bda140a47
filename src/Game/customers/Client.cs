using System.Collections;
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// One customer: its animator, its id and its visit. The visit lives in the save, not in the object, so a
/// restarted game finds the same line with the same orders: whether the customer is in today's line, how many
/// orders it has and has left, and each order's cookbook, product and kind. Kitchen 0 keeps the plain keys;
/// another kitchen keeps its own copy of a visit (the same customer can stand in both kitchens' lines).
/// <para>The queue hands it every bun dropped on the counter (<see cref="GiveFood"/>); it judges the bun
/// against its current order and then either asks for its next order or leaves.</para>
/// </summary>
public sealed class Client : Component
{
    /// <summary>The animator's triggers: the customer walks, stands, is pleased, is let down, or settles.</summary>
    public static readonly string[] Triggers = ["walk", "idle", "happy", "sad", "neutral"];

    /// <summary>Hops per second while walking, and how far one hop goes, in reference units.</summary>
    public const float WalkSpeed = 420f;

    public Animator? mAnimator;
    public int id;
    /// <summary>True while the customer walks, and from a delivery until it is ready for the next one.</summary>
    public bool walking;
    /// <summary>The counter slot and bubble the customer uses (always 0: one customer at the counter).</summary>
    public int shopID;
    public bool isCritic;

    public delegate void ClientCall(Client client);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ClientCall? OnFoodDelivered;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Raised at the end of every delivery.</summary>
    public static event ClientCall? OnFoodDelivered { add => S.OnFoodDelivered += value; remove => S.OnFoodDelivered -= value; }

    private static ClientsManager? Queue => ClientsManager.instance;

    // ---- the stored visit ----

    /// <summary>The customer is in the current line and has not left yet.</summary>
    public bool canAppear
    {
        get => GetVisit(FixedIntKeys.ClientEnabled_) == 1;
        set => SetVisit(FixedIntKeys.ClientEnabled_, value ? 1 : 0);
    }

    /// <summary>More orders than any visit is given: a stored count above it is not believed.</summary>
    public const int MaxOrders = 10;

    public int TotalOrders
    {
        get => StoredRange.Within(GetVisit(FixedIntKeys.ClientTotalSteps_), 0, MaxOrders, "the orders of customer", id);
        set => SetVisit(FixedIntKeys.ClientTotalSteps_, value);
    }

    /// <summary>Orders not yet delivered; the current order is index <see cref="OrdersLeft"/> − 1.</summary>
    public int OrdersLeft
    {
        get => StoredRange.Within(GetVisit(FixedIntKeys.ClientSteps_), 0, MaxOrders, "the orders left of customer", id);
        set => SetVisit(FixedIntKeys.ClientSteps_, value);
    }

    /// <summary>The cookbook of each order.</summary>
    public int[] RecipeTypes => ReadOrders(MixedKeys.Requests_A);

    /// <summary>The product index of each order within its cookbook.</summary>
    public int[] RecipeSubTypes => ReadOrders(MixedKeys.Requests_B);

    public eRequests[] requestTypes => Array.ConvertAll(ReadOrders(MixedKeys.RequestTypes), v => (eRequests)v);

    public int RecipeType => GetOrder(MixedKeys.Requests_A, CurrentIndex);
    public int RecipeSubType => GetOrder(MixedKeys.Requests_B, CurrentIndex);
    public eRequests CurrentRequest => (eRequests)GetOrder(MixedKeys.RequestTypes, CurrentIndex);

    /// <summary>Orders of this visit delivered right.</summary>
    public int CorrectAnswers
    {
        get => StoredRange.Within(BrindleSave.Store.GetInt(AnswersKey), 0, MaxOrders, "the right answers of customer", id);
        set => BrindleSave.Store.SetInt(AnswersKey, value);
    }

    private int CurrentIndex => Math.Max(0, OrdersLeft - 1);

    /// <summary>Stores a new visit: one order per entry. Longer visits of the past leave entries that are never read.</summary>
    public void FillData(int[] BreadType, int[] SubType, eRequests[] RequestTypes)
    {
        for (var i = 0; i < BreadType.Length; i++) SetOrder(MixedKeys.Requests_A, i, BreadType[i]);
        for (var i = 0; i < SubType.Length; i++) SetOrder(MixedKeys.Requests_B, i, SubType[i]);
        for (var i = 0; i < RequestTypes.Length; i++) SetOrder(MixedKeys.RequestTypes, i, (int)RequestTypes[i]);
        TotalOrders = BreadType.Length;
        OrdersLeft = BreadType.Length;
        CorrectAnswers = 0;
        canAppear = true;
        Log.Info("Client: " + Id(id) + "*** RecipeBook: " + string.Join(",", BreadType) + "*** Product: " + string.Join(",", SubType));
    }

    // ---- a delivery ----

    /// <summary>A bun from bread slot <paramref name="slotID"/>: judge it against the current order and react.</summary>
    public void GiveFood(int BreadType, int BreadSubType, int slotID)
    {
        var queue = Queue;
        var given = Recipes.GetRecipe(BreadType);
        var asked = Recipes.GetRecipe(RecipeType);
        var ok = TryToBeHappy(CurrentRequest, asked, given, BreadSubType);
        var verdict = OrderJudgement.Conclude(ok, new VisitTally(CorrectAnswers, TotalOrders, OrdersLeft), isCritic, AllKeepsakesGiven());
        if (verdict.Right) CorrectAnswers = verdict.CorrectAnswers;
        // The visit's last order: the bakery's experience for the whole visit.
        if (OrdersLeft <= 1) ShopExperience.SpawnExperience(ShopExperience.VisitAward(CorrectAnswers, TotalOrders), Transform.Position);
        if (queue != null) queue.isHearth = false;
        if (verdict.Pleased)
        {
            if (verdict.PaysVisit)
            {
                if (queue != null)
                {
                    queue.isHearth = true;
                    queue.WaitToCallNextClient(this);
                }
                SpawnFeedReward(slotID);
                // Love goes toward the first keepsake not yet given; a customer who has given them all shows the golden heart.
                if (verdict.Reward == VisitReward.GoldenHeart) TriggerGoldenHearth();
                else
                {
                    LoveBar.instance?.InitializaeLoveBar(id);
                    TriggerNormalHearth();
                }
            }
            else queue?.AskNewRequestSameClient(this);
            ToolAudioManager.PlaySoundFromCollectionByString(HappySound);
            Fire("happy");
        }
        else
        {
            BoardCoins.instance?.SpawnAtClient(Transform.Position, verdict.ConsolationPieces, shopID, slotID);
            ToolAudioManager.PlaySoundFromCollectionByString(SadSound);
            Fire("sad");
            queue?.AskNewRequestSameClient(this);
        }
        if (queue != null) queue.isHappy = verdict.Pleased;
        S.OnFoodDelivered?.Invoke(this);
    }

    /// <summary>The customer has given every one of its keepsakes.</summary>
    private bool AllKeepsakesGiven()
    {
        for (var n = 0; n <= ClientsGifts.LimitPerClient; n++)
            if (!ClientsGifts.IsTrinketUnlocked(id, n)) return false;
        return true;
    }

    /// <summary>The voice of a pleased customer; the critic speaks with customer 0's voice.</summary>
    public string HappySound => "HappyClient_" + Id(isCritic ? 0 : id);

    public string SadSound => "SadClient_" + Id(isCritic ? 0 : id);

    /// <summary>Whether the bun answers the order (see <see cref="OrderJudgement.Answers"/>). Every delivery counts,
    /// right or wrong, in every kitchen.</summary>
    public bool TryToBeHappy(eRequests request, RecipeData asked, RecipeData given, int BreadSubType)
    {
        Log.Info("REQUEST: " + request);
        ServedToday.Add();

        var wanted = Bun.Of(asked, RecipeSubType);
        var bun = Bun.Of(given, BreadSubType);
        var (gShape, gColor) = given.GetProductMaterials(BreadSubType);
        var a = wanted.Look;
        if (request is eRequests.Color or eRequests.ColorShape) Log.Info("Color delivered: " + gColor + " -> Color asked for: " + a?.Color);
        if (request is eRequests.Shape or eRequests.ColorShape) Log.Info("Shape delivered: " + gShape + " -> Shape asked for: " + a?.Shape);
        if (request == eRequests.Book) Log.Info("Delivered: " + given.id + " Asked: " + asked.id);
        if (request == eRequests.Result) Log.Info("Delivered: " + given.id + "/" + BreadSubType + " Asked: " + asked.id + "/" + RecipeSubType);

        var right = OrderJudgement.Answers(request, wanted, bun);
        // The right cookbook but not the very product.
        if (request == eRequests.Result && asked.type == given.type && !right) Log.Info("SHOULD BE TRUE");
        return right;
    }

    /// <summary>The share of this visit's orders that were right, 0 to 1.</summary>
    public float GetRewardScore() => OrderJudgement.Score(CorrectAnswers, TotalOrders);

    /// <summary>The pay for a visit with every order right, in coin pieces at the counter (see <see cref="OrderJudgement.VisitPay"/>).</summary>
    public void SpawnFeedReward(int slotID)
    {
        // Drawn even when there is no counter to lay the pieces on, so the game's draws stay the same.
        var pieces = OrderJudgement.VisitPay(GameRandom.Draws, GetRewardScore());
        BoardCoins.instance?.SpawnAtClient(Transform.Position, pieces, shopID, slotID);
    }

    /// <summary>Love (stars for the critic) half a second after the visit ends.</summary>
    public void TriggerNormalHearth()
    {
        if (!IsActiveAndEnabled) return;
        StartRoutine(isCritic ? SpawnDelayedStars() : SpawnDelayedLove());
    }

    public void TriggerGoldenHearth() => Queue?.goldenHearth?.SetActive(true);

    public IEnumerator SpawnDelayedLove()
    {
        yield return new WaitForSeconds(0.5f);
        Queue?.loveBar?.SpawnLoveExperience(this);
    }

    public IEnumerator SpawnDelayedStars()
    {
        yield return new WaitForSeconds(0.5f);
        Queue?.starBar?.SpawnStarExperience(this);
    }

    // ---- walking ----

    /// <summary>
    /// Comes in: appears at the door, hops to <paramref name="node"/> (the counter), settles for what is left of
    /// <paramref name="delay"/> and then calls the arrival callbacks.
    /// </summary>
    public void MoveToPath(Transform? node, float delay, Action<Client>? OnPathEndCall, Action? SecondOnPathEndCall = null)
    {
        StopAllRoutines();
        var door = Queue?.BackNode;
        Transform.Position = door?.Position ?? node?.Position ?? Transform.Position;
        if (node != null) Face(node.Position.X);
        EnableGameClient();
        StartRoutine(MoveRoutine(node, delay, OnPathEndCall, SecondOnPathEndCall));
    }

    /// <summary>Leaves: hops to <paramref name="node"/> (the door) and disappears there.</summary>
    public void SendToHide(Transform? node, float delay, Action? SecondOnPathEndCall)
    {
        canAppear = false;
        StopAllRoutines();
        if (node != null) Face(node.Position.X);
        StartRoutine(MoveRoutine(node, delay, c =>
        {
            c.canAppear = false;
            c.GameObject.SetActive(false);
        }, SecondOnPathEndCall));
    }

    public IEnumerator MoveRoutine(Transform? Target, float delay, Action<Client>? OnPathEndCall, Action? SecondOnPathEndCall)
    {
        walking = true;
        var spent = 0f;
        if (Target != null && Vector2.Distance(Transform.Position, Target.Position) > 0.5f)
        {
            Fire("walk");
            while (Vector2.Distance(Transform.Position, Target.Position) > 0.5f)
            {
                yield return WaitForFixedUpdate.Instance;
                var step = WalkSpeed * Time.fixedDeltaTime;
                spent += Time.fixedDeltaTime;
                var to = Target.Position - Transform.Position;
                Transform.Position = to.Length() <= step ? Target.Position : Transform.Position + Vector2.Normalize(to) * step;
            }
            Fire("idle");
            // Arrived: it turns to face the shop again (the counter and its buns are on its -x side).
            Face(Transform.Position.X);
        }
        // The walk counts towards the wait: the customer is ready as soon as it would have been standing there.
        var rest = delay - spent;
        if (rest > 0f) yield return new WaitForSeconds(rest);
        OnPathEndCall?.Invoke(this);
        SecondOnPathEndCall?.Invoke();
        Fire("idle");
        Queue?.TriggerClientShown(id);
        walking = false;
    }

    public void EnableGameClient() => GameObject.SetActive(true);

    public void HideClient()
    {
        canAppear = false;
        GameObject.SetActive(false);
    }

    /// <summary>Sets one of the animator's triggers and clears the others, so a trigger left over from a
    /// hidden moment never cuts the next walk short.</summary>
    public void Fire(string trigger)
    {
        if (mAnimator == null) return;
        foreach (var t in Triggers)
            if (!string.Equals(t, trigger, StringComparison.Ordinal)) mAnimator.ResetTrigger(t);
        mAnimator.SetTrigger(trigger);
    }

    /// <summary>Turns toward <paramref name="targetX"/>: mirrored for a place to the left, as drawn otherwise.</summary>
    private void Face(float targetX)
    {
        var s = Transform.LocalScale;
        var x = MathF.Abs(s.X);
        Transform.LocalScale = new Vector2(targetX < Transform.Position.X - 0.5f ? -x : x, s.Y);
    }

    // ---- keys ----

    private static int Kitchen => Recipes.currentKitchen;

    private int GetVisit(FixedIntKeys key) => Kitchen == 0
        ? BrindleSave.GetFixedInt(key, id)
        : BrindleSave.GetFixedInt(key, FixedIntKeys.Kitchen_, id, Kitchen);

    private void SetVisit(FixedIntKeys key, int value)
    {
        if (Kitchen == 0) BrindleSave.SetFixedInt(key, id, value);
        else BrindleSave.SetFixedInt(key, FixedIntKeys.Kitchen_, id, Kitchen, value);
    }

    private static string KitchenExtra => Kitchen == 0 ? "" : "Kitchen_" + Id(Kitchen);

    private int GetOrder(MixedKeys key, int index) => BrindleSave.GetPairedIntValue(key, KitchenExtra, id, index);

    private void SetOrder(MixedKeys key, int index, int value) => BrindleSave.SetPairedIntValue(key, KitchenExtra, id, index, value);

    private int[] ReadOrders(MixedKeys key)
    {
        var orders = new int[Math.Max(0, TotalOrders)];
        for (var i = 0; i < orders.Length; i++) orders[i] = GetOrder(key, i);
        return orders;
    }

    private string AnswersKey => "CLIENTSANSWERSCORE_" + Id(id) + KitchenExtra;

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
