/// <summary>A lobby list entry's name, as the list view's data records carry it.</summary>
public sealed record ScrollerData(string animalName);
