using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>
/// One cell of the gallery: a closed card until its item is received (premium items are always open), the item's
/// picture once open, borders for the selected and the premium item, and a badge for an item not seen before. A tap
/// on an open cell selects it with a bounce.
/// </summary>
public class GalleryItem : Component, IPointerClickHandler
{
    public Image? icon;
    public SceneObject? loadingIndicator;
    public SceneObject? closedBackground;
    public SceneObject? openedBackground;
    public SceneObject? selectedBorder;
    public SceneObject? premiumBackground;
    public SceneObject? premiumBorder;
    public SceneObject? premiumSelectedBorder;
    public SceneObject? newItemIndicator;
    public UiSoundPlayer? unlockSoundPlayer;
    public UiSoundPlayer? selectedSoundPlayer;
    public float scaleAnimationTime = 0.3f;

    /// <summary>The burst played on opening: it plays each time it is switched on.</summary>
    public SceneObject? confettiFX;

    /// <summary>The image of the closed look, whose picture a placeholder replaces.</summary>
    public Image? closedBackgroundImage;

    [NotCopied]
    protected bool isPremium;

    [NotCopied]
    protected bool isClikable;

    [NotCopied]
    protected bool isSelected;

    [NotCopied]
    protected Action<GalleryItem>? onSelected;

    [NotCopied]
    protected GalleryItemData? data;

    // The closed picture that the template starts with, given back to cells that are not placeholders.
    [NotCopied]
    protected Sprite? originClosedSprite;

    [NotCopied]
    private VectorSprite? originClosedVector;

    [NotCopied]
    private bool originKnown;

    public GalleryItemData? Data => data;

    /// <summary>Whether the item's picture shows and a tap selects it: received, or premium.</summary>
    public bool IsAvailable { get; protected set; }

    public bool IsPremium => isPremium;

    /// <summary>Sets the borders; selecting also tells the screen.</summary>
    public bool IsSelected
    {
        set
        {
            isSelected = value;
            ShowBorders();
            if (value)
                onSelected?.Invoke(this);
        }
    }

    public bool IsShownSelected => isSelected;

    public virtual void Initialize(GalleryItemData itemData, Action<GalleryItem>? selected, Sprite? closedSprite)
    {
        data = itemData;
        onSelected = selected;
        isPremium = itemData.isPremium;
        isClikable = itemData.isSelectable;
        isSelected = itemData.isSelected;
        IsAvailable = itemData.isOpened || isPremium;
        Show(icon?.Owner, false);
        Show(newItemIndicator, false);
        if (IsAvailable)
            LoadIcon();
        RestoreClosedPicture(closedSprite);
        Show(closedBackground, !IsAvailable);
        Show(openedBackground, IsAvailable);
        Show(premiumBackground, isPremium && !IsAvailable);
        ShowBorders();
    }

    /// <summary>Shows the item's picture.</summary>
    public virtual void LoadIcon()
    {
        var sprite = data?.reward?.Icon;
        if (icon != null)
        {
            icon.Sprite = sprite;
            Show(icon.Owner, sprite != null);
        }
        Show(loadingIndicator, false);
    }

    /// <summary>The cell of an item just received: open, selected, with its sound, confetti and badge.</summary>
    public virtual void Open()
    {
        IsAvailable = true;
        Show(closedBackground, false);
        Show(openedBackground, true);
        Show(premiumBackground, isPremium);
        unlockSoundPlayer?.Play();
        if (confettiFX != null)
        {
            confettiFX.SetActive(false);
            confettiFX.SetActive(true);
        }
        IsSelected = true;
        LoadIcon();
        ShowNewIndicator();
    }

    public virtual void ShowNewIndicator() => Show(newItemIndicator, true);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsAvailable || !isClikable)
            return;
        IsSelected = true;
        StopTweens();
        Owner.LocalScale = System.Numerics.Vector3.Zero;
        Owner.ScaleTo(1, scaleAnimationTime).SetEase(Ease.OutBounce);
        selectedSoundPlayer?.Play();
        Show(newItemIndicator, false);
    }

    /// <summary>Ends the cell's scale and bounce tweens where they are.</summary>
    public void StopTweens() => Tween.Kill(Owner);

    protected override void OnCreated() => RememberClosedPicture();

    protected override void OnDestroyed() => StopTweens();

    // A cell may be initialized before its creation step has run, so whichever comes first remembers the picture.
    private void RememberClosedPicture()
    {
        if (originKnown || closedBackgroundImage == null)
            return;
        originKnown = true;
        originClosedVector = closedBackgroundImage.VectorSprite;
        originClosedSprite = originClosedVector == null ? closedBackgroundImage.Sprite : null;
    }

    private void RestoreClosedPicture(Sprite? closedSprite)
    {
        RememberClosedPicture();
        if (closedBackgroundImage == null)
            return;
        if (closedSprite != null)
            closedBackgroundImage.Sprite = closedSprite;
        else if (originClosedVector != null)
            closedBackgroundImage.VectorSprite = originClosedVector;
        else
            closedBackgroundImage.Sprite = originClosedSprite;
    }

    private void ShowBorders()
    {
        Show(selectedBorder, isSelected && !isPremium);
        Show(premiumBorder, isPremium && !isSelected);
        Show(premiumSelectedBorder, isSelected && isPremium);
    }

    private static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);
}
