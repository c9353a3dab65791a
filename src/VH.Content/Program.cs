/*
 * Runs the command named by the first argument and sets the exit code: 0 for success, 1 for faults
 * in the content and 2 for wrong usage.
 */
using VH.Content;

var paths = ContentPaths.Find();
try
{
    switch (args)
    {
        case ["bake"]:
            var report = ContentBuild.Run(paths, ContentBuild.Steps, Terminal.Open());
            foreach (var error in report.Errors)
                Console.Error.WriteLine(error.Message);
            Console.WriteLine($"Content: {report.Baked} baked, {report.Kept} up to date.");
            return report.Errors.Count == 0 ? 0 : 1;

        // Without a folder the guard fails, and "sheet" alone ends in the usage text.
        case ["sheet", .. var folders] when folders.Length > 0:
            foreach (var folder in folders)
                Console.WriteLine(ContactSheet.Save(paths, folder));
            return 0;

        default:
            Console.Error.WriteLine("Usage: VH.Content bake | sheet <art folder>...");
            return 2;
    }
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
