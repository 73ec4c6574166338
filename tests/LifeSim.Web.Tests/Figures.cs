namespace LifeSim.Web.Tests;

/// <summary>Measured figures, printed by .ci/run after the tests (the test runner hides passing tests' output).</summary>
public static class Figures
{
    public static void Report(string line)
    {
        Console.WriteLine(line);
        File.AppendAllText(Path.Combine(AppContext.BaseDirectory, "figures.txt"), DateTime.Now.ToString("s") + " " + line + "\n");
    }
}
