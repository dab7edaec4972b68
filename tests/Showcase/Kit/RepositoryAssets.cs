using Engine;

namespace Showcase;

/// <summary>
/// The showcase ships no assets of its own (the kit shows are staged without the game's data): a
/// show that needs some of the game's files reads them from the repository.
/// </summary>
internal static class RepositoryAssets
{
    public static void Lend(Runtime runtime, string folder)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            var files = Path.Combine(assets, folder);
            if (!Directory.Exists(files)) continue;
            foreach (var file in Directory.EnumerateFiles(files, "*", SearchOption.AllDirectories))
                runtime.Assets.Override(Path.GetRelativePath(assets, file).Replace('\\', '/'), File.ReadAllText(file));
            return;
        }
    }
}
