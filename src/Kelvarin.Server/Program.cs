/*
 * Runs the standalone server until shutdown; a failed start prints its message and exits with 1.
 */
using Kelvarin.Server.Hosting;

try
{
    await using var host = await ServerHost.StartStandaloneAsync(args);
    await host.WaitForShutdownAsync();
    return 0;
}
catch (ServerStartException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
