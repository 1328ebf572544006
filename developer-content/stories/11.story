# The extra sample: narration at the bottom, a still and a line for two.
bg harbour_festival fade=1
narration bottom
> Lanterns on the harbour wall.
chara_pos Ilya left
chara_pos Maren right
Ilya & Maren: Happy festival!
narration center
> The end of the extra sample.
