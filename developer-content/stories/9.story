# Effects: a handful of screen effects, each waited for or ended.
bg cliff_storm fade=1
direction rain
> Rain.
end_direction rain
direction shake_vertical time=1 wait=false
wait_direction shake_vertical
> A shake.
direction lightning
> Lightning.
direction sepia
> Sepia.
end_direction sepia
direction sparkles
> Sparkles.
end_direction sparkles
