using System.Text;
using Harekat;
using Harekat.Engine;

Console.OutputEncoding = new UTF8Encoding(false);

return CommandLine.Run(args, options =>
{
    string dataDirectory;
    try
    {
        dataDirectory = DataDirectory.Resolve(options.DataDir);
        Directory.CreateDirectory(dataDirectory);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        Console.Error.WriteLine($"error: the data directory can't be used: {e.Message}");
        return 1;
    }
    var runtimeOptions = GameBoot.CreateRuntimeOptions(options, dataDirectory);
    if (options.Headless) return HeadlessRunner.Run(options, runtimeOptions);
    return Harekat.Desktop.DesktopRunner.Run(GameBoot.CreateDesktopOptions(options), runtimeOptions,
        runtime => GameBoot.Start(runtime, options.Scene));
});
