# Full figures fill the middle of the screen.
narration bottom
chara_pos Finn center
chara_pos Rook right
chara_pos Biscuit left
set_chara_depth Biscuit 2
set_disp_parameter 1 Pink
set_disp_parameter 2 Pnerve
