# Full figures fill the middle of the screen.
narration bottom
chara_pos You center
chara_pos Ilya right
chara_pos Maren right
chara_pos Tove left
chara_pos Biscuit left
