using System.Text.RegularExpressions;

namespace Brindlewood.Game.Tests.Architecture;

/// <summary>
/// Which of the game's folders use which, read from the source: a file uses a folder when it names a type declared
/// at the top of a file in that folder (comments and strings left out). Nested types are not counted, so a local
/// name such as <c>Parts</c> never links two folders by accident.
/// </summary>
internal sealed partial class FolderGraph
{
    private FolderGraph(Dictionary<string, SortedSet<string>> uses) => Uses = uses;

    /// <summary>Folder (relative to the game's source, '/' separated) to the folders its files use.</summary>
    public Dictionary<string, SortedSet<string>> Uses { get; }

    public static FolderGraph Read(string sourceRoot)
    {
        var files = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal) &&
                        !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => (Folder: FolderOf(sourceRoot, f), Code: StripCommentsAndStrings(File.ReadAllText(f))))
            .ToList();
        var owner = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (folder, code) in files)
            foreach (Match m in TopLevelType().Matches(code))
            {
                var name = m.Groups["name"].Value;
                // A name declared in two folders says nothing about which one a file means.
                owner[name] = owner.TryGetValue(name, out var seen) && seen != folder ? null : folder;
            }
        var uses = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (folder, code) in files)
        {
            var set = uses.TryGetValue(folder, out var s) ? s : uses[folder] = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Match m in Word().Matches(code))
                if (owner.TryGetValue(m.Value, out var other) && other != null && other != folder) set.Add(other);
        }
        return new FolderGraph(uses);
    }

    /// <summary>Every use A -> B where B also leads back to A: the uses that make circles.</summary>
    public SortedSet<string> CircularUses()
    {
        var result = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, targets) in Uses)
            foreach (var to in targets)
                if (Reaches(to, from)) result.Add(from + " -> " + to);
        return result;
    }

    private bool Reaches(string start, string goal)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal) { start };
        var todo = new Stack<string>([start]);
        while (todo.Count > 0)
        {
            var at = todo.Pop();
            if (at == goal) return true;
            if (!Uses.TryGetValue(at, out var next)) continue;
            foreach (var n in next)
                if (seen.Add(n)) todo.Push(n);
        }
        return false;
    }

    private static string FolderOf(string root, string file)
    {
        var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '/');
        return folder == "." ? "(root)" : folder;
    }

    private static string StripCommentsAndStrings(string code)
    {
        code = BlockComment().Replace(code, " ");
        code = LineComment().Replace(code, "");
        return StringLiteral().Replace(code, "\"\"");
    }

    // File-scoped namespaces: a type declared at the top of a file starts at the first column.
    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)*(?:(?:public|internal|sealed|static|abstract|partial|readonly|file)\s+)*(?:class|struct|record(?:\s+struct|\s+class)?|enum|interface|delegate\s+[\w<>\[\]?,. ]+?)\s+(?<name>[A-Za-z_]\w*)",
        RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"@?""(?:\\.|""""|[^""\\\n])*""")]
    private static partial Regex StringLiteral();
}
