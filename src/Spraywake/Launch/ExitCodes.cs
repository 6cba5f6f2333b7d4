namespace Spraywake.Launch;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The game could not run here: no display, a screenshot or sound recording that could not be written, or a scripted click that found no button.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;
}
