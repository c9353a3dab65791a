namespace VH.Controller;

/// <summary>Passes what the shared rules found wrong with the static data on to the log.</summary>
static class StaticDataProblemExtensions
{
    public static void Report(this StaticDataProblem problem)
    {
        if (problem.IsError)
            Log.Error(problem.Message);
        else
            Log.Warning(problem.Message);
    }
}
