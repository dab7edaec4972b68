/*
 * Holds one offered face and gives it to the chooser's callback when tapped. SetUp must supply the
 * face and callback first. Whether the tap is free depends on the presence of the FreeChoiceKey
 * preference, not its value, and all slots share that key.
 */
using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>One offered face in the chooser: free the first time, a video after that.</summary>
public sealed class FaceSelectElement : Behaviour
{
    public const string VideoPlacement = "video_FP_face_select";

    public Transform? displayHold;
    public GameObject? adsIcon;
    public Button? button;
    public Action<FaceControl>? clickAction;
    public FaceControl? targetFace;
    public Image? picture;

    protected override void Start()
    {
        button?.OnClick.AddListener(Select);
        if (!Prefs.HasKey(FacePuzzleManager.FreeChoiceKey)) adsIcon?.SetActive(false);
    }

    public void SetUp(FaceControl face, Action<FaceControl> callback)
    {
        targetFace = face;
        clickAction = callback;
        if (picture != null) picture.Sprite = face.portrait;
        // Set both ways on each opening, because a free choice made earlier changes what the slot
        // must show.
        adsIcon?.SetActive(Prefs.HasKey(FacePuzzleManager.FreeChoiceKey));
    }

    public void Select()
    {
        if (targetFace == null) return;
        if (Prefs.HasKey(FacePuzzleManager.FreeChoiceKey))
        {
            // The callback waits for SendReward, which hands over the face the slot holds at that
            // moment.
            OrvalenAdManager.ShowAdsReward(SendReward, VideoPlacement, true);
            return;
        }
        clickAction?.Invoke(targetFace);
        Prefs.SetInt(FacePuzzleManager.FreeChoiceKey, 1);
    }

    public void SendReward()
    {
        // A video that ends after the chooser has closed changes nothing.
        if (IsDestroyed || !GameObject.ActiveInHierarchy || targetFace == null) return;
        clickAction?.Invoke(targetFace);
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
