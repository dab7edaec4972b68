namespace Platform.Services.Gallery;

/// <summary>The app's activity as the gallery bridge reaches it: its content resolver and its broadcasts.</summary>
public sealed class AndroidActivity
{
    private readonly GalleryStandIn gallery;

    internal AndroidActivity(GalleryStandIn gallery) => this.gallery = gallery;

    /// <summary>The content resolver; none where the platform gives none.</summary>
    public MediaStoreResolver? GetContentResolver() => gallery.HasContentResolver ? gallery.Resolver : null;

    public void SendBroadcast(string action, string dataUri) => gallery.Broadcast(action, dataUri);
}
