namespace Dravune.Editor;

/// <summary>One entry of the name table: an index and a path such as "sounds/ui/click".</summary>
public sealed class JE_LoadedData2
{
    public int contentIndex;
    public string content = "";

    public JE_LoadedData2() { }

    public JE_LoadedData2(int contentIndex, string content)
    {
        this.contentIndex = contentIndex;
        this.content = content;
    }

    private string[] Parts => content.Split('/');

    public string GetFolder()
    {
        var parts = Parts;
        return parts.Length > 2 ? parts[0] + "/" + parts[1] : parts[0];
    }

    public string GetFileName()
    {
        var parts = Parts;
        return parts.Length > 2 ? parts[1] + "_" + parts[2] : parts.Length > 1 ? parts[1] : "";
    }
}
