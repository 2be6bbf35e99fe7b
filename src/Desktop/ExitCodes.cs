/*
 * Gives ways of ending distinct numbers; a failed screenshot also returns WindowFailed.
 */
namespace Desktop;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int WindowFailed = 1;
    public const int Usage = 2;
    public const int DataFolderInUse = 3;
    public const int DataFolderUnusable = 4;
}
