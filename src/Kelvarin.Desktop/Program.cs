/*
 * Plays the game with the parsed options, turning a StartupException into exit code 1.
 */
using Kelvarin.Desktop;
using Kelvarin.Desktop.Hosting;

return CommandLine.Run(args, options =>
{
    try
    {
        DesktopHost.Play(options);
        return 0;
    }
    catch (StartupException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
});
