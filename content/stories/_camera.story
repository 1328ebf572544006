# The background drifts a little towards whoever speaks. Every line waits for that, so keep it quick.
chara_bg_pos left -12 speed=2
chara_bg_pos right 12 speed=2
chara_bg_pos screen_center 0 speed=2
chara_bg_pos center_left 0
chara_bg_pos center_right 0
