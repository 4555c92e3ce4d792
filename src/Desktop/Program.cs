using Lowtide.Desktop.Host;

namespace Lowtide.Desktop;

public static class Program
{
    /// <summary>Parses the options, then runs the game; a wrong option prints the usage and ends with 1.</summary>
    public static int Main(string[] args) =>
        System.Environment.GetEnvironmentVariable(DisplayCheck.ProbeVariable) is not null
            ? DisplayCheck.Probe()
            : LaunchOptions.Command(GameHost.Run).Parse(args).Invoke();
}
