namespace Brindlewood;

/// <summary>Whether the critic takes the counter instead of the next customer of the line.</summary>
public enum CriticCall
{
    /// <summary>The line goes on as it stands.</summary>
    No,
    /// <summary>The first time the critic could come it is only announced, for <see cref="LineDraw.CriticAnnounced"/> later.</summary>
    Announce,
    /// <summary>The critic comes now, and is due again <see cref="LineDraw.CriticRests"/> later.</summary>
    Comes,
}

/// <summary>
/// The draws that make a line: who may come and who comes, how the servings fall among them, which product each
/// order is and when the critic steps in. Each takes the random source to draw from and plain values, and gives
/// plain values back; the queue draws from the game's source, so a seed replays the same line.
/// </summary>
public static class LineDraw
{
    /// <summary>How many customers of the list may be drawn into a new line, by critic level (only the first four are reachable).</summary>
    public static readonly int[] PossibleByLevel = [8, 10, 12, 15, 15, 15, 15, 15];

    /// <summary>A line drawn while the tutorial runs.</summary>
    public const int TutorialLineSize = 3;

    /// <summary>Nobody in a line is given more servings than this.</summary>
    public const int MostServings = 2;

    /// <summary>The critic's id in the customer rows.</summary>
    public const int CriticId = -1;

    public static readonly TimeSpan CriticAnnounced = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan CriticRests = TimeSpan.FromHours(1);

    /// <summary>The entry of a table kept by critic level; a level past the table's end takes its last entry.</summary>
    public static int ForLevel(IReadOnlyList<int> byLevel, int criticLevel) => byLevel[Math.Clamp(criticLevel, 0, byLevel.Count - 1)];

    /// <summary>How many customers a new line asks for.</summary>
    public static int WantedSize(bool tutorialOver, int maxLineSize) => tutorialOver ? maxLineSize : TutorialLineSize;

    /// <summary>
    /// Who may be drawn into a new line, as places in the customer list of <paramref name="ids"/>: the first
    /// <paramref name="possible"/>, but while the tutorial runs never customer 0, who is kept for the tutorial's own opening.
    /// </summary>
    public static List<int> Candidates(IReadOnlyList<int> ids, int possible, bool tutorialOver)
    {
        var result = new List<int>();
        for (var i = 0; i < Math.Min(ids.Count, possible); i++)
            if (tutorialOver || ids[i] != 0) result.Add(i);
        return result;
    }

    /// <summary>
    /// Draws up to <paramref name="wanted"/> of the customers <paramref name="ids"/>, each once; the critic never stands
    /// in a line, and a line asks for no more customers than there are. Places in <paramref name="ids"/>, in the order drawn.
    /// </summary>
    public static List<int> ChooseLine(SeededRandom random, IReadOnlyList<int> ids, int wanted)
    {
        var open = new List<int>();
        for (var i = 0; i < ids.Count; i++)
            if (ids[i] != CriticId) open.Add(i);
        var chosen = new List<int>();
        for (var n = Math.Min(wanted, open.Count); n > 0; n--)
        {
            var k = random.Range(0, open.Count);
            chosen.Add(open[k]);
            open.RemoveAt(k);
        }
        return chosen;
    }

    /// <summary>How many servings (one serving, one order) a line of <paramref name="lineSize"/> shares: its own size
    /// for lines of 5, 7, 8 or 10, otherwise 5.</summary>
    public static int TotalServings(int lineSize) => lineSize is 5 or 7 or 8 or 10 ? lineSize : 5;

    /// <summary>
    /// The servings of each customer of a line of <paramref name="lineSize"/>: one each, the rest handed out one at a
    /// time to customers drawn at random. Nobody gets more than two, so what a short line cannot hold is dropped.
    /// </summary>
    public static int[] Servings(SeededRandom random, int lineSize)
    {
        var servings = new int[lineSize];
        Array.Fill(servings, 1);
        var extra = Math.Min(TotalServings(lineSize) - lineSize, lineSize * (MostServings - 1));
        for (var s = 0; s < extra; s++)
        {
            var at = random.Range(0, lineSize);
            while (servings[at] >= MostServings) at = random.Range(0, lineSize);
            servings[at]++;
        }
        return servings;
    }

    /// <summary>
    /// The product of a customer's next order from a cookbook of <paramref name="count"/> products: one the customer's
    /// earlier orders (<paramref name="taken"/>) have not had, until they have had them all.
    /// </summary>
    public static int Product(SeededRandom random, int count, ReadOnlySpan<int> taken)
    {
        var product = random.Range(0, count);
        while (taken.Contains(product) && !AllTaken(taken, count)) product = random.Range(0, count);
        return product;
    }

    /// <summary>
    /// Whether the critic takes the counter now. One draw of 2 up to <paramref name="maxLineSize"/> is made every time;
    /// the critic comes, once the tutorial is over and it is <paramref name="due"/>, when the draw hits the number of
    /// customers <paramref name="waiting"/>, or when two are waiting. The first time it could come (nothing stored yet)
    /// it is only announced.
    /// </summary>
    public static CriticCall CallCritic(SeededRandom random, int maxLineSize, int waiting, bool tutorialOver, DateTime due, DateTime now)
    {
        var draw = random.Range(2, maxLineSize);
        if ((draw != waiting && waiting != 2) || !tutorialOver || due >= now) return CriticCall.No;
        return due == DateTime.MinValue ? CriticCall.Announce : CriticCall.Comes;
    }

    private static bool AllTaken(ReadOnlySpan<int> taken, int count)
    {
        for (var p = 0; p < count; p++)
            if (!taken.Contains(p)) return false;
        return true;
    }
}
