namespace Brindlewood;

/// <summary>The grade of one kitchen step: S is perfect, anything else counts as a wrong answer.</summary>
public enum eRank
{
    S = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
}
