using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A customer's memento on its album page: a picture of its moment in the bakery, covered by puzzle pieces. Each
/// present collected uncovers one piece, chosen among those still covered but never the last of them, so the
/// highest piece always goes last; the piece just uncovered glows ("New") for a moment before it leaves.
/// </summary>
public sealed class MementoWindow : Component
{
    public const string MementoRoot = "MementosPics/Kitchen_";
    public const float RevealSeconds = 1.5f;

    public int SelectedClient = -1;
    public Image? MementoRenderer;
    public Sprite? MementoSprite;
    public Animator?[] PuzzlePieces = [];
    public Animator? LastPiece;
    public int lastUnlockedPiece = -1;
    public float DelayedDisable = RevealSeconds;

    protected override bool WantsTicks => true;

    public static string MementoPath(int kitchen, int page) =>
        MementoRoot + kitchen.ToString(CultureInfo.InvariantCulture) + "/Memento_" + page.ToString(CultureInfo.InvariantCulture);

    public void SetPage(int NewPage)
    {
        SelectedClient = NewPage;
        if (NewPage < 0) return;
        LoadNewMemento(NewPage);
        DrawPuzzle();
    }

    public void LoadNewMemento(int PageID)
    {
        MementoSprite = Runtime.Current.Services.TryGet<ContentLibrary>(out var content) &&
            content.TryLoad<Sprite>(MementoPath(Recipes.currentKitchen, PageID), out var s) ? s : null;
        if (MementoRenderer != null) MementoRenderer.Sprite = MementoSprite;
    }

    public void DrawPuzzle()
    {
        GameObject.SetActive(true);
        for (var i = 0; i < PuzzlePieces.Length; i++)
        {
            if (PuzzlePieces[i] is not { } piece) continue;
            if (i == lastUnlockedPiece)
            {
                LastPiece = piece;
                continue;
            }
            if (!ClientsGifts.IsGiftUnlocked(SelectedClient, i))
            {
                piece.GameObject.SetActive(false);
                piece.GameObject.SetActive(true);
                piece.SetBool("New", false);
            }
            else piece.GameObject.SetActive(false);
        }
    }

    /// <summary>The position among <paramref name="locked"/> covered pieces that a present uncovers: never the last
    /// one while another is left.</summary>
    public static int PieceToUncover(int locked, Func<int, int, int> range) => locked <= 1 ? 0 : range(0, locked - 1);

    public void UnlockRandomPiece(int NewPage)
    {
        var locked = new List<int>();
        for (var i = 0; i < ClientsGifts.PiecesPerMemento; i++)
            if (!ClientsGifts.IsGiftUnlocked(NewPage, i)) locked.Add(i);
        if (locked.Count > 0)
        {
            var piece = locked[PieceToUncover(locked.Count, GameRandom.Range)];
            ClientsGifts.UnlockGift(NewPage, piece);
            lastUnlockedPiece = piece;
        }
        SetPage(NewPage);
    }

    protected override void FixedUpdate()
    {
        if (lastUnlockedPiece >= 0)
        {
            if (lastUnlockedPiece < PuzzlePieces.Length && PuzzlePieces[lastUnlockedPiece] is { } piece)
            {
                LastPiece = piece;
                piece.GameObject.SetActive(true);
                piece.SetBool("New", true);
            }
            lastUnlockedPiece = -1;
            DelayedDisable = Time.time + RevealSeconds;
        }
        else if (LastPiece != null && Time.time > DelayedDisable)
        {
            LastPiece.SetBool("New", false);
            LastPiece.GameObject.SetActive(false);
            LastPiece = null;
        }
    }
}
