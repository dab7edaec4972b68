/*
 * Labels a character key and forwards its clicks to KeyboardManager, which picks one of the two
 * characters from its shift and caps-lock state. The fields must be filled in before Init, which
 * KeyboardManager runs on each key from its Awake.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.Keyboard;

/// <summary>A character key: its character without and with shift, and the labels that show them.</summary>
public sealed class ButtonNumber : Behaviour
{
    public const float LetterFontSize = 34.8f;

    public Button? btnNumber;
    public string stringNormal = "";
    public string stringShift = "";
    public Text? txtNormal;
    public Text? txtShift;

    /// <summary>A letter key, labelled with its upper-case form only.</summary>
    public bool isOnlyUpperText;

    public bool isBtnSpace;

    private bool wired;

    public void Init()
    {
        if (isOnlyUpperText)
        {
            if (txtNormal != null)
            {
                txtNormal.Value = stringShift;
                txtNormal.FontSize = LetterFontSize;
                // Undoes the downward offset the scene gives this label, as a letter key has no
                // second label to make room for.
                txtNormal.RectTransform.AnchoredPosition = Vector2.Zero;
            }
            txtShift?.GameObject.SetActive(false);
        }
        else
        {
            if (txtNormal != null) txtNormal.Value = stringNormal;
            if (txtShift != null) txtShift.Value = stringShift;
        }
        // A repeated Init refreshes the labels but must not add the listener again, or one click
        // would type the character twice.
        if (wired || btnNumber == null) return;
        wired = true;
        btnNumber.OnClick.AddListener(OnClickBtnNumber);
    }

    public void OnClickBtnNumber() => KeyboardManager.Ins?.OnCharacterButtonPressed(stringNormal, stringShift, isOnlyUpperText, isBtnSpace);
}
