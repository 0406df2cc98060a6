namespace Flexmarch.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return Start(args);
        }
        catch (Exception e)
        {
            // Whatever went wrong outside the game's own handling is one line for the player, never a stack trace.
            Console.Error.WriteLine($"Flexmarch could not run: {Engine.ExceptionText.OneLine(e)}");
            return 1;
        }
    }

    private static int Start(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        return new DesktopHost(options).Run();
    }
}
