/*
 * Holds a title and content pair; ToString prints null as nothing.
 */
namespace Orvalen.Notifications;

public sealed class NotificationMessage
{
    public string? Title { get; set; }
    public string? Content { get; set; }

    public override string ToString() => "Message Title: " + Title + " Content:" + Content;
}
