namespace Flexmarch.Author;

/// <summary>Commands that work on the content's templates in an authoring scene.</summary>
public static class AuthoringScene
{
    public static bool Run(string command, IReadOnlyDictionary<string, string> options, string dataFolder)
    {
        _ = options;
        _ = dataFolder;
        Console.Error.WriteLine($"unknown command: \"{command}\"");
        return false;
    }
}
