/*
 * Builds the parts for all states of an order once, and Init switches between them: a wait with
 * its speed-up, a video offer, or goods with their pay. The buttons pass no order along, and
 * filling acts on the board's own selection, so the order given to Init has to be the selected
 * one. The countdown is read from the order itself by a CooldownDisplay.
 */
namespace Dunmere.Orders;

/// <summary>The selected order in full: its customer, goods and pay, or the wait for it, with its buttons.</summary>
public sealed class OrderInfoView : Panel
{
    const float Width = 580, Height = 716;
    const float SlideDistance = 400, SlideSeconds = 0.5f;

    readonly Widget objMain, containerMat, objAD, objCD, objReward, objButtons;
    readonly Picture imgAvatar;
    readonly Label textCustomer;
    readonly OrderPay pay;
    readonly TextButton btnFill;
    readonly PriceButton btnSpeedup;
    readonly CooldownDisplay counterCD;

    public OrderInfoView() : base(Theme.Card, "info")
    {
        (Size, Clips) = (new Vector2(Width, Height), true);
        objMain = AddChild(Column(18,
            Column(0, imgAvatar = Kit.Icon(null, 170), textCustomer = Kit.Text("", Theme.ButtonSize)),
            Group("",
                containerMat = Row("container", 16),
                objAD = Column("ad", 8, Kit.Image("hud_ad", 130), Kit.Caption("ui/order/video", 32).Sized(Width - 60, 0)),
                objCD = Column("cd", 20, Kit.Caption("ui/order/waiting").Sized(Width - 60, 0), Kit.Countdown(out var time)))
                .Sized(Width, 196),
            Group("",
                objReward = Kit.Well("", 500, 96,
                    Row(24, Kit.Caption("ui/order/pays"), pay = new OrderPay(Axis.Horizontal, 24, Theme.ButtonSize))))
                .Sized(Width, 96),
            objButtons = Row(20,
                Kit.IconButton("order_trash", Tone.Danger, () => Board.OnTrash(), Theme.ButtonHeight).Named("btn_trash"),
                btnFill = Kit.Button("", Tone.Go, () => Board.OnFill(false), 384).Named("btn_fill")),
            btnSpeedup = Kit.PriceButton(Tone.Gem, () => Board.OnSpeedUp(), 300).Named("btn_speedup")));
        // One callback writes both the time and the speed-up button from the same seconds, so the
        // two cannot disagree. It is added after the tree because the time label is created there.
        counterCD = time.Add(new CooldownDisplay(seconds =>
        {
            time.Text = Utility.GetTimeFormat(seconds);
            btnSpeedup.ShowSpeedUp(seconds);
        }));
    }

    static OrderSystem Board => OrderSystem.Instance;

    public void Init(Order order)
    {
        OnShow();
        imgAvatar.Show($"icon_{order.customer}");
        textCustomer.Text = Texts.GetOrSelf($"character/{order.customer}");
        pay.Show(order);
        btnFill.Text = Texts.Get(order.isAD ? "msg/ad/watch" : "ui/order/fill");
        // The previous order's slots must go first, or the new ones would join them in the row.
        containerMat.DestroyChildren();
        containerMat.With(order.Requests.Select(Request));

        // The wait excludes the rest: a video order that is cooling down shows the countdown and
        // speed-up, not the offer. Once ready, it shows the offer where the goods would be, as
        // NewADOrder gives it no requests.
        objCD.Active = btnSpeedup.Active = order.IsOnCD;
        containerMat.Active = objReward.Active = objButtons.Active = !order.IsOnCD;
        objAD.Active = order is { isAD: true, IsOnCD: false };
        // Follow draws at once, so the previous order's time does not linger until the next
        // update. It holds this order object, so a replacement on the board needs a new Init.
        counterCD.Follow(order);
    }

    public void OnHide() => objMain.Active = false;

    void OnShow()
    {
        objMain.Active = true;
        // A slide still running would fight the new start position, so it is stopped before the
        // column is put 400 to the left.
        objMain.KillTweens();
        objMain.LocalPosition = new Vector2(-SlideDistance, 0);
        objMain.TweenLocalMoveX(0, SlideSeconds).SetEase(Ease.OutBack);
    }

    static ItemSlot Request(Amount request, int index)
    {
        // The held number is read once, here, so a change in the inventory shows only after
        // another Init.
        var slot = Kit.ItemSlot(156).ShowNeed(request.Name, Inventory.Instance.GetItemNum(request.Name), request.Count);
        slot.Clicked.Bind(() =>
        {
            Board.CloseUI();
            HintSystem.Instance.OnFindFuzzy(request.Name);
        });
        return slot.Named($"slot_{index}").Sounding()
            .With(Kit.Tick(52).CentredAt(Anchors.TopRight, -16, -16).ShownIf(request.IsHeld));
    }
}
