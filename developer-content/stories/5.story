# Background share: the picture of this place is offered for sharing.
bg cliff_path fade=1
> The cliff path at the golden hour.
share_bg
> The background could be shared.
