/*
 * Parses the arguments, runs the server until shutdown and returns 0, or prints the problem with
 * the usage and returns 2.
 */
using Reefbite.PublisherServer;

if (!ServerOptions.TryParse(args, out var options, out string? problem))
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}
await using var server = await PublisherServer.StartAsync(options);
Console.WriteLine($"Publisher server on {server.BaseAddress} serving {options.DataFolder}; Ctrl+C stops it.");
await server.WaitForShutdownAsync();
return 0;
