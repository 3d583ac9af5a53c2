namespace Zeltrak.Game.Economy.Gamble;

/// <summary>One target of the gallery: it folds flat and rises between rounds, and turns its face round to show a prize.</summary>
public sealed class GamblingDiana : Component
{
    private const float Flat = -90f;
    private const float Side = -90f;

    public GamblingController.GamblingRewardsData? myreward;

    /// <summary>Turned about its local x axis: -90 flat, 0 upright.</summary>
    public required SceneObject dianaroot_obj;

    /// <summary>The face, turned about its local y axis to show the prize.</summary>
    public required SceneObject dianaobj;

    public required UiGroup canvasGroup;
    public Label? valor;
    public Image? icon_image;
    public SceneObject? deadobj;
    public SceneObject? aditionalPrefabObj;

    /// <summary>Lit round the prize of the target that was hit, which is the one won.</summary>
    public SceneObject? wonmark;

    /// <summary>Dims the prizes that the three other targets show, which were not won.</summary>
    public SceneObject? notwonveil;

    /// <summary>Whether the target stands upright and still, from the end of its rise to the start of its next fold.</summary>
    public bool IsStanding { get; private set; }

    protected override void OnStart()
    {
        dianaroot_obj.LocalEuler = new Vector3(Flat, Side, 0f);
        Run(Coroutine_ActionReset(false, true));
    }

    public void SetData(GamblingController.GamblingRewardsData reward)
    {
        myreward = reward;
        valor?.Text = reward.valor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!reward.isdead && reward.card is { } card)
        {
            if (card.card_jpg_texture_delayed.Load() is { } picture && icon_image is not null)
                icon_image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, 0, 0);
            if (card.showaditionalprefab is { } extra && icon_image is not null)
            {
                aditionalPrefabObj = extra.Make(icon_image.Object);
                aditionalPrefabObj.LocalEuler = Vector3.Zero;
                aditionalPrefabObj.LocalPosition = new Vector3(0f, -100f, 0f);
                aditionalPrefabObj.LocalScale = new Vector3(10f);
                icon_image.Enabled = false;
            }
            else
                icon_image?.Enabled = true;
            deadobj?.Active = false;
        }
        else if (reward.isdead)
        {
            icon_image?.Enabled = false;
            deadobj?.Active = true;
            valor?.Text = "";
        }
        canvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// Sets the prize on the face apart as the one won (the target that was hit) or as one that only shows what the others
    /// held, so that the player reads his own prize at a glance among the four.
    /// </summary>
    public void ShowAsWon(bool won)
    {
        wonmark?.Active = won;
        notwonveil?.Active = !won;
    }

    public void ActionShoot() => Run(Coroutine_ActionShoot());

    public void Reset() => Run(Coroutine_ActionReset(true, true));

    public IEnumerator Coroutine_ActionShoot()
    {
        canvasGroup.Alpha = 1f;
        var timer = 0f;
        while (timer <= 1f)
        {
            timer += 2f * Time.Delta;
            dianaobj.LocalEuler = new Vector3(
                0f,
                180f * EaseFunction.EaseValue(EaseFunction.tipoEase.easeInBack, Math.Min(timer, 1f)),
                0f
            );
            yield return null;
        }
        dianaobj.LocalEuler = new Vector3(0f, 180f, 0f);
    }

    public IEnumerator Coroutine_ActionReset(bool isdown, bool isup)
    {
        if (isdown)
            IsStanding = false;
        yield return Wait.Seconds(0.1f);
        var speed = Dice.Range(0.9f, 1.3f);
        var timer = 0f;
        if (isdown)
            while (timer <= 1f)
            {
                timer += speed * Time.Delta;
                dianaroot_obj.LocalEuler = new Vector3(Flat * Math.Min(timer, 1f), Side, 0f);
                yield return null;
            }
        Clear();
        if (!isup)
            yield break;
        yield return Wait.Seconds(0.5f);
        timer = 1f;
        while (timer >= 0f)
        {
            timer -= speed * Time.Delta;
            dianaroot_obj.LocalEuler = new Vector3(
                Flat * EaseFunction.EaseValue(EaseFunction.tipoEase.easeInBounce, Math.Max(timer, 0f)),
                Side,
                0f
            );
            yield return null;
        }
        dianaroot_obj.LocalEuler = new Vector3(0f, Side, 0f);
        IsStanding = true;
    }

    private void Clear()
    {
        myreward = null;
        dianaroot_obj.LocalEuler = new Vector3(Flat, Side, 0f);
        dianaobj.LocalRotation = Quaternion.Identity;
        canvasGroup.Alpha = 0f;
        valor?.Text = "";
        icon_image?.Enabled = false;
        deadobj?.Active = false;
        wonmark?.Active = false;
        notwonveil?.Active = false;
        if (aditionalPrefabObj.IsAlive)
            aditionalPrefabObj!.Destroy();
        aditionalPrefabObj = null;
    }
}
