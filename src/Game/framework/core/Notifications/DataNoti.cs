/// <summary>The titles and bodies a reminder picks from.</summary>
public sealed class DataNoti
{
    public List<string> ListTitles = new();
    public List<string> ListContents = new();
}
