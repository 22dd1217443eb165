/*
 * Parses the command line, then builds the server and runs it until it is told to stop. When asked
 * to, it also watches standard input, whose end stops the host through its lifetime and so ends
 * the wait below. An orderly stop gives exit code 0, an IOException 1.
 */
using System.CommandLine;
using LocalBackend;

var data = new Option<DirectoryInfo>("--data") { Description = "Where accounts and orders are kept.", Required = true };
var samples = new Option<DirectoryInfo>("--samples") { Description = "The packer's output folder.", Required = true };
var port = new Option<ushort>("--port")
{
    Description = "The loopback port; 0 takes a free one.",
    DefaultValueFactory = _ => 5170,
};
var untilInputEnds = new Option<bool>("--until-input-ends") { Description = "Stop when standard input closes." };

var command = new RootCommand("A back end, content server and payment site for running ORU on one machine.")
{
    data, samples, port, untilInputEnds,
};
command.SetAction(async (options, stop) =>
{
    try
    {
        await using var server = Server.Build(
            options.GetRequiredValue(data).FullName, options.GetRequiredValue(samples).FullName, options.GetValue(port));
        await server.StartAsync(stop);
        // With port 0 the real port exists only once the server listens, so the address is asked
        // for after the start.
        Console.WriteLine($"Listening on {server.Services.GetRequiredService<Addresses>().GraphQL}");
        if (options.GetValue(untilInputEnds))
            StopWhenInputEnds(server.Lifetime);
        await server.WaitForShutdownAsync(stop);
        return 0;
    }
    catch (IOException failure)
    {
        Console.Error.WriteLine($"The local back end cannot start: {failure.Message}");
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();

// The read blocks until input closes, so it gets its own thread, a background one that cannot keep
// the process alive.
static void StopWhenInputEnds(IHostApplicationLifetime lifetime) =>
    new Thread(() =>
    {
        Console.OpenStandardInput().CopyTo(Stream.Null);
        lifetime.StopApplication();
    })
    { IsBackground = true }.Start();
